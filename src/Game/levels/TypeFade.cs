namespace LittleStable.Game;

/// <summary>The direction of a tutorial fade.</summary>
public enum TypeFade
{
    /// <summary>Covers the screen.</summary>
    In = 0,

    /// <summary>Uncovers the screen.</summary>
    Out = 1,
}
