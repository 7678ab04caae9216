namespace LittleStable.Game;

/// <summary>The store a purchase went through.</summary>
public enum VDStore
{
    /// <summary>The Apple store.</summary>
    APPLE = 0,
    /// <summary>The Amazon store.</summary>
    AMAZON = 1,
    /// <summary>The Google store.</summary>
    GOOGLE = 2,
}
