namespace LittleStable.Game;

/// <summary>What an autoplay run covers: which levels in which order and whether it goes to the farm.</summary>
public sealed record AutoplayPlan
{
    /// <summary>Regular level ids played from the map, in order.</summary>
    public IReadOnlyList<int> Levels { get; init; } = Enumerable.Range(0, SaveGameManager.LEVELS_PER_MAP * 6).ToArray();

    /// <summary>After the last level of each world: play the world's bonus events that are on, then visit the farm.</summary>
    public bool FarmAfterEveryWorld { get; init; } = true;

    /// <summary>How many times the whole plan is played in a row (a soak plays it many times).</summary>
    public int Passes { get; init; } = 1;

    /// <summary>Seconds to watch the map on arrival before the first tap (the first visit tours it).</summary>
    public float MapSettleSeconds { get; init; } = 6f;

    /// <summary>The whole game: all six worlds, their events and a farm visit after each.</summary>
    public static AutoplayPlan WholeGame { get; } = new();

    /// <summary>One world: its seven levels, its events and a farm visit.</summary>
    public static AutoplayPlan FirstWorld { get; } = new() { Levels = Enumerable.Range(0, SaveGameManager.LEVELS_PER_MAP).ToArray() };
}
