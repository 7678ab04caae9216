namespace LittleStable.Engine;

/// <summary>The device's wall clock: the current instant and the local time zone.</summary>
public interface IClock
{
    /// <summary>The current instant in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's local time zone.</summary>
    TimeZoneInfo TimeZone { get; }
}
