namespace LittleStable.Game;

/// <summary>Where a player stands in a level.</summary>
public enum VondrelProgressState
{
    /// <summary>The level started.</summary>
    BEGIN = 0,
    /// <summary>The level is being played.</summary>
    IN_PROGRESS = 1,
    /// <summary>The level was finished.</summary>
    COMPLETE = 2,
    /// <summary>The level was lost.</summary>
    FAILED = 3,
}
