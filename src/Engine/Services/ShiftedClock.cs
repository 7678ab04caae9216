namespace LittleStable.Engine;

/// <summary>Another clock moved by a fixed amount, for trying how the game takes a clock set years off.</summary>
public sealed class ShiftedClock(IClock inner, TimeSpan shift) : IClock
{
    /// <summary>How far the clock is moved.</summary>
    public TimeSpan Shift { get; } = shift;

    /// <inheritdoc />
    public DateTime UtcNow => inner.UtcNow + Shift;

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => inner.TimeZone;
}
