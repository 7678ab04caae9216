namespace LittleStable.Engine;

/// <summary>Game time and frame time of the running engine, as components read them.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current?.Time ?? Idle;
    private static readonly GameClock Idle = new();

    /// <summary>Seconds of game time since start.</summary>
    public static float GameTime => Clock.GameTime;

    /// <summary>Seconds of game time of this frame (the fixed step inside fixed steps).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Seconds of real time of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Length of one fixed step.</summary>
    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    /// <summary>Frames begun so far.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Speed of game time.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
