using System.Globalization;
using System.Text;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Counts real play time while the window has focus, per local day, and keeps the last two weeks
/// in the store as one text ("2026-12-25=1830;2026-12-24=600"). It writes every
/// <see cref="SaveEverySeconds"/> of play, when focus goes and when the game quits.
/// </summary>
public sealed class PlayTimeClock : Singleton<PlayTimeClock>
{
    /// <summary>The store key of the record.</summary>
    public const string RecordKey = "playTimeRecord";

    /// <summary>Seconds of play between writes.</summary>
    public const float SaveEverySeconds = 15f;

    /// <summary>Days the record keeps.</summary>
    public const int DaysKept = 14;

    // A frame longer than this (a stall, a suspended machine) counts only this much.
    private const float LongestFrame = 0.5f;

    private bool focused = true;
    private float unsaved;

    /// <summary>Counts the frame while focused.</summary>
    protected override void OnUpdate()
    {
        if (!IsRegisteredInstance || !focused) return;
        unsaved += Math.Min(Time.UnscaledDeltaTime, LongestFrame);
        if (unsaved >= SaveEverySeconds) Save();
    }

    /// <summary>Stops counting without focus, after saving what was counted.</summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Save();
        focused = hasFocus;
    }

    /// <summary>Saves what was counted before the game closes.</summary>
    protected override void OnQuit()
    {
        Save();
        base.OnQuit();
    }

    /// <summary>Adds the counted seconds to today's entry.</summary>
    public void Save()
    {
        if (unsaved <= 0f) return;
        var today = LocalClock.Now.Date;
        var record = Read(Prefs.GetString(RecordKey, ""));
        record[today] = record.GetValueOrDefault(today) + (int)MathF.Round(unsaved);
        unsaved = 0f;
        Prefs.SetString(RecordKey, Write(record, today));
    }

    /// <summary>Seconds played today, counting what is not yet saved.</summary>
    public static int SecondsToday() => SecondsSince(0);

    /// <summary>Seconds played in the last seven days, today included.</summary>
    public static int SecondsThisWeek() => SecondsSince(6);

    private static int SecondsSince(int daysBack)
    {
        var today = LocalClock.Now.Date;
        var record = Read(Prefs.GetString(RecordKey, ""));
        int total = record.Where(e => e.Key <= today && e.Key >= today.AddDays(-daysBack)).Sum(e => e.Value);
        var clock = Runtime.Current?.FindObjectOfType<PlayTimeClock>();
        return total + (int)MathF.Round(clock?.unsaved ?? 0f);
    }

    /// <summary>Parses a record; entries that do not read are skipped.</summary>
    public static Dictionary<DateTime, int> Read(string text)
    {
        var record = new Dictionary<DateTime, int>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length == 2
                && DateTime.TryParseExact(parts[0], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int seconds))
            {
                record[day.Date] = record.GetValueOrDefault(day.Date) + seconds;
            }
        }
        return record;
    }

    /// <summary>Writes a record, newest first, keeping only the last <see cref="DaysKept"/> days before today.</summary>
    public static string Write(Dictionary<DateTime, int> record, DateTime today)
    {
        var text = new StringBuilder();
        foreach (var (day, seconds) in record.Where(e => e.Key > today.AddDays(-DaysKept) && e.Key <= today).OrderByDescending(e => e.Key))
        {
            if (text.Length > 0) text.Append(';');
            text.Append(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).Append('=').Append(seconds.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>A duration as the parent corner shows it: "1 h 05 min" or "12 min".</summary>
    public static string Format(int seconds)
    {
        int minutes = seconds / 60;
        return minutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", minutes / 60, minutes % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0} min", minutes);
    }
}
