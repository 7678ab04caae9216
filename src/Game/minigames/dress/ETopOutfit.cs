namespace LittleStable.Game;

/// <summary>The tops of the typed catalogue.</summary>
public enum ETopOutfit
{
    /// <summary>Top1.</summary>
    Top1 = 0,
    /// <summary>Top2.</summary>
    Top2 = 1,
    /// <summary>Top3.</summary>
    Top3 = 2,
    /// <summary>Top4.</summary>
    Top4 = 3,
}
