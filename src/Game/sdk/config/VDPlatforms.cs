namespace LittleStable.Game;

/// <summary>The platforms a build configuration exists for.</summary>
public enum VDPlatforms
{
    /// <summary>Android builds.</summary>
    Android = 0,
    /// <summary>iOS builds.</summary>
    iOS = 1,
    /// <summary>Amazon store builds.</summary>
    Amazon = 2,
}
