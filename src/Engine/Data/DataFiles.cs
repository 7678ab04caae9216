namespace LittleStable.Engine;

/// <summary>Finds authored files under the data folder the running engine loads its art from.</summary>
public static class DataFiles
{
    /// <summary>The data folder: the running art library's root, else <see cref="DataDirectory.FindOrDefault"/>.</summary>
    public static string Root => Runtime.Current?.Services.Art?.Root ?? DataDirectory.FindOrDefault();

    /// <summary>The full path of a file under the data folder ('/' separated relative path).</summary>
    public static string PathOf(string relativePath) =>
        Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Whether the data file exists.</summary>
    public static bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    /// <summary>The text of a data file, or null (with a warning in the log) when it is missing or unreadable.</summary>
    public static string? ReadText(string relativePath)
    {
        var path = PathOf(relativePath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Data file {relativePath} could not be read: {e.Message}");
            return null;
        }
    }
}
