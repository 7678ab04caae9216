namespace LittleStable.Game;

/// <summary>How the pointer shows: the system's own, a big friendly one the game draws, or none (a touch screen).</summary>
public enum EPointerStyle
{
    /// <summary>The system's mouse pointer.</summary>
    System,

    /// <summary>The game's big yellow arrow.</summary>
    Big,

    /// <summary>No pointer at all, for touch screens.</summary>
    None,
}
