namespace LittleStable.Engine;

/// <summary>
/// The art cache headless hosts share within one process: a fresh temporary folder, so hosts after
/// the first read rasterised art back instead of drawing it again, removed when the process exits.
/// </summary>
public static class HeadlessArtCache
{
    private static readonly Lazy<string> folder = new(Create);

    /// <summary>The folder, made on first use.</summary>
    public static string Folder => folder.Value;

    private static string Create()
    {
        var path = Directory.CreateTempSubdirectory("headless-art-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(path);
        return path;
    }

    private static void Remove(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another process of the same test run may still hold a file; the system's temporary folder is cleaned anyway.
        }
    }
}
