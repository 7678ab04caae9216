namespace LittleStable.Engine;

/// <summary>Game time of one runtime: advanced by the host once per frame.</summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step in seconds of game time.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time since the runtime started.</summary>
    public float GameTime { get; internal set; }

    /// <summary>Seconds of game time the current frame covers (the fixed step length inside fixed steps).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of real time the current frame covers, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of real time since the runtime started.</summary>
    public float UnscaledTime { get; internal set; }

    /// <summary>Speed of game time relative to real time (0 pauses).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Length of one fixed step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time at the current fixed step.</summary>
    public float FixedTime { get; internal set; }

    /// <summary>Number of frames begun so far (1 during the first frame).</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }
}
