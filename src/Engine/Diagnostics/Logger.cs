namespace LittleStable.Engine;

/// <summary>
/// A log with levels. It keeps the most recent lines in memory so tests can assert on them,
/// and forwards every line to its sinks (console, file) as it is written. Writing a line never
/// throws: a sink that fails is left out from then on, and the lines stay in memory.
/// </summary>
public sealed class Logger
{
    private readonly List<LogEntry> entries = new();
    private readonly List<Action<LogEntry>> sinks = new();

    /// <summary>How many lines are kept in memory; older ones are dropped first.</summary>
    public int Capacity { get; set; } = 10_000;

    /// <summary>Lines below this level are neither kept nor forwarded.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>The lines kept so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Adds a receiver that sees every line from now on.</summary>
    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, message);
        if (entries.Count >= Capacity) entries.RemoveRange(0, Math.Max(1, Capacity / 10));
        entries.Add(entry);
        for (int i = 0; i < sinks.Count; i++)
        {
            try
            {
                sinks[i](entry);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                // A full or vanished device must not take the game down with it; the line is still kept.
                sinks.RemoveAt(i--);
            }
        }
    }

    /// <summary>Writes a debug line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Whether any kept line contains the text.</summary>
    public bool Contains(string text) => entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>How many kept lines contain the text.</summary>
    public int Count(string text) => entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets the kept lines (sinks are untouched).</summary>
    public void Clear() => entries.Clear();

    /// <summary>A sink that prints each line to standard error; a line that cannot be printed is dropped.</summary>
    public static void ConsoleSink(LogEntry entry)
    {
        try
        {
            Console.Error.WriteLine(entry.ToString());
        }
        catch (IOException)
        {
            // Standard error on a full device or a closed pipe: the line stays in the log's memory.
        }
    }
}
