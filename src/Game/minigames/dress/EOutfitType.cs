namespace LittleStable.Game;

/// <summary>The kind of a piece of clothing.</summary>
public enum EOutfitType
{
    /// <summary>Top.</summary>
    Top = 0,
    /// <summary>Bottom.</summary>
    Bottom = 1,
    /// <summary>Complement.</summary>
    Complement = 2,
}
