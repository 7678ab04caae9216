namespace LittleStable.Engine;

/// <summary>The device's local clock as the game reads it, through the running engine's clock service.</summary>
public static class LocalClock
{
    private static readonly IClock System = new SystemClock();

    private static IClock Clock => Runtime.Current?.Services.Clock ?? System;

    /// <summary>The current local date-time (kind Local).</summary>
    public static DateTime Now => ToLocal(Clock.UtcNow);

    /// <summary>The current instant in UTC.</summary>
    public static DateTime UtcNow => Clock.UtcNow;

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo Zone => Clock.TimeZone;

    /// <summary>Converts a UTC instant to the device's local time.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Clock.TimeZone);
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }

    /// <summary>Converts a device-local date-time to UTC.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc) return local;
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var zone = Clock.TimeZone;
        if (zone.IsInvalidTime(unspecified)) unspecified = unspecified.AddHours(1);
        return TimeZoneInfo.ConvertTimeToUtc(unspecified, zone);
    }
}
