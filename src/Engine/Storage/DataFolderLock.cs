namespace LittleStable.Engine;

/// <summary>
/// Keeps one running copy of the game per data folder: an exclusive lock on a file in the folder,
/// held until disposed or until the process ends (the system drops it even after a crash). Two
/// copies on one save would each overwrite the other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, string path)
    {
        this.file = file;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>Whether this copy holds the lock (false when the folder cannot take a lock file).</summary>
    public bool IsHeld => file is not null;

    /// <summary>
    /// Takes the lock at the path, or answers null when another running copy holds it. A folder that
    /// cannot take a lock file (read-only: nothing can be lost there) gives a lock that holds nothing,
    /// with a warning.
    /// </summary>
    public static DataFolderLock? Acquire(string path, Logger log)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        try
        {
            var directory = System.IO.Path.GetDirectoryName(fullPath);
            if (directory is not null) Directory.CreateDirectory(directory);
            // FileShare.None is an exclusive advisory lock that a second open, in any process, is refused.
            var stream = new FileStream(fullPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, fullPath);
        }
        catch (IOException) when (File.Exists(fullPath) && IsLockedByAnother(fullPath))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The lock file {fullPath} cannot be made ({e.Message}); a second copy of the game would not be stopped.");
            return new DataFolderLock(null, fullPath);
        }
    }

    /// <summary>Lets the next copy in.</summary>
    public void Dispose() => file?.Dispose();

    private static bool IsLockedByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
