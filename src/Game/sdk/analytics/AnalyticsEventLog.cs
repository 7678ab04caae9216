using System.Globalization;
using System.Text;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Where analytics events end up on this machine: each event is kept for the run and written to the
/// game's log as one line. Nothing is sent anywhere.
/// </summary>
public sealed class AnalyticsEventLog
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> events = new();

    /// <summary>The log of the current runtime, or none outside a runtime.</summary>
    public static AnalyticsEventLog? Current => Runtime.Current?.State<AnalyticsEventLog>();

    /// <summary>The events recorded this run, oldest first.</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events => events;

    /// <summary>Whether the log has been started.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Starts the log (once).</summary>
    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        Log.Info("Analytics events are kept in the local log.");
    }

    /// <summary>Keeps one event and writes it to the game's log.</summary>
    public void Record(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var copy = parameters is null ? new Dictionary<string, object>() : new Dictionary<string, object>(parameters);
        events.Add((name, copy));
        var line = new StringBuilder("Analytics event ").Append(name);
        foreach (var (key, value) in copy)
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        Log.Info(line.ToString());
    }
}
