namespace LittleStable.Engine;

/// <summary>
/// The debug log as components see it: writes go to the logger of the running engine, or to a
/// process-wide fallback logger when no engine is running (tools, early start-up).
/// </summary>
public static class Log
{
    /// <summary>Used when no runtime is current.</summary>
    public static Logger Fallback { get; } = new();

    /// <summary>The logger lines go to right now.</summary>
    public static Logger Current => Runtime.Current?.Logger ?? Fallback;

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Current.Debug(message);

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Current.Info(message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Current.Warning(message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Current.Error(message);
}
