namespace LittleStable.Engine;

/// <summary>The machine's real clock and time zone.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
