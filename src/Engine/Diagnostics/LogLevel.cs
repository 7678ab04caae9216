namespace LittleStable.Engine;

/// <summary>Severity of a log line, from chatter to failure.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
