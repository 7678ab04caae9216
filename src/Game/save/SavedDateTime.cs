using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The text form of a saved local date-time: the decimal of a signed 64-bit integer whose low 62 bits
/// count the instant in UTC in 100-ns ticks since 0001-01-01 and whose top bit marks a local time.
/// </summary>
public static class SavedDateTime
{
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long KindUtc = 0x4000_0000_0000_0000;

    /// <summary>Encodes a local date-time (interpreted in the device's time zone).</summary>
    public static string Encode(DateTime local)
    {
        long utcTicks = LocalClock.ToUtc(local).Ticks;
        long value = utcTicks | long.MinValue;
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Decodes saved text to a local date-time; false when the text is not such a number.</summary>
    public static bool TryDecode(string text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return false;
        long ticks = value & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        if (value < 0 || (value & KindUtc) != 0)
        {
            local = LocalClock.ToLocal(new DateTime(ticks, DateTimeKind.Utc));
        }
        else
        {
            // Written without a kind: the ticks are the wall-clock time itself.
            local = DateTime.SpecifyKind(new DateTime(ticks), DateTimeKind.Local);
        }
        return true;
    }

    /// <summary>Reads a saved date-time key: local now when the key is absent or unreadable (logged).</summary>
    public static DateTime Read(string key) => TryRead(key, out var local) ? local : LocalClock.Now;

    /// <summary>
    /// Reads a saved date-time key; false when it is absent or unreadable (logged), so the caller
    /// treats it as never stored and its next write replaces it.
    /// </summary>
    public static bool TryRead(string key, out DateTime local)
    {
        local = default;
        if (!Prefs.HasKey(key)) return false;
        if (TryDecode(Prefs.GetString(key, ""), out local)) return true;
        Log.Warning($"Saved date '{key}' could not be read; it counts as never stored.");
        return false;
    }

    /// <summary>Writes a local date-time to a key.</summary>
    public static void Write(string key, DateTime local) => Prefs.SetString(key, Encode(local));
}
