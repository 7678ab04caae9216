namespace LittleStable.Game;

/// <summary>The bottoms of the typed catalogue (three spelled in lower case, as authored).</summary>
public enum EBottomOutfit
{
    /// <summary>Bottom1.</summary>
    Bottom1 = 0,
    /// <summary>bottom2.</summary>
    bottom2 = 1,
    /// <summary>bottom3.</summary>
    bottom3 = 2,
    /// <summary>bottom4.</summary>
    bottom4 = 3,
}
