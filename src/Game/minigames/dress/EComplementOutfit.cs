namespace LittleStable.Game;

/// <summary>The complements of the typed catalogue.</summary>
public enum EComplementOutfit
{
    /// <summary>Complement1.</summary>
    Complement1 = 0,
    /// <summary>Complement2.</summary>
    Complement2 = 1,
    /// <summary>Complement3.</summary>
    Complement3 = 2,
    /// <summary>Complement4.</summary>
    Complement4 = 3,
}
