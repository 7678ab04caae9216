using System.Text;

namespace LittleStable.Engine;

/// <summary>
/// Writes log lines to a file as they come, keeping the previous run's file as ".1". It never throws:
/// when the device is full or gone, lines are dropped and the game goes on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter? writer;
    private bool failed;

    /// <summary>Opens (and rotates) the log file; a file that cannot be opened leaves the sink silent.</summary>
    public FileLogSink(string path)
    {
        try
        {
            var directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            Rotate(path);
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

    /// <summary>Whether a line could not be written since the file was opened.</summary>
    public bool Failed => failed;

    /// <summary>Writes one line with its time; a line that cannot be written is dropped.</summary>
    public void Write(LogEntry entry)
    {
        if (writer is null) return;
        lock (writer)
        {
            try
            {
                writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                failed = true;
            }
        }
    }

    /// <summary>Closes the file; what could not be flushed is dropped.</summary>
    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            failed = true;
        }
    }

    private static void Rotate(string path)
    {
        // Only a plain file is moved: a link (say, to a shared log) is written through as it is.
        if (!File.Exists(path) || new FileInfo(path).LinkTarget is not null) return;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old log is kept as it is; this run's lines replace it.
        }
    }
}
