namespace LittleStable.Engine;

/// <summary>One line written to a <see cref="Logger"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <inheritdoc />
    public override string ToString() => $"[{Level}] {Message}";
}
