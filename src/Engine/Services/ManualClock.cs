namespace LittleStable.Engine;

/// <summary>A clock that only moves when told to; tests and tools set it.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at the given UTC instant in the given zone (UTC when none is given).</summary>
    public ManualClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        TimeZone = zone ?? TimeZoneInfo.Utc;
    }

    /// <inheritdoc />
    public DateTime UtcNow { get; set; }

    /// <inheritdoc />
    public TimeZoneInfo TimeZone { get; set; }

    /// <summary>Moves the clock forwards (or backwards with a negative span).</summary>
    public void Advance(TimeSpan span) => UtcNow += span;
}
