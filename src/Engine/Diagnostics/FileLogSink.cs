using System.Text;

namespace LittleStable.Engine;

/// <summary>Writes log lines to a file as they come, keeping the previous run's file as ".1".</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter? writer;

    /// <summary>Opens (and rotates) the log file; a file that cannot be opened leaves the sink silent.</summary>
    public FileLogSink(string path)
    {
        try
        {
            var directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
            FilePath = path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} could not be opened: {ex.Message}");
        }
    }

    /// <summary>The file written, or null when it could not be opened.</summary>
    public string? FilePath { get; }

    /// <summary>Writes one line with its time.</summary>
    public void Write(LogEntry entry)
    {
        if (writer is null) return;
        lock (writer) writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
    }

    /// <summary>Closes the file.</summary>
    public void Dispose() => writer?.Dispose();
}
