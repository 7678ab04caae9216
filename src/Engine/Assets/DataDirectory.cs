namespace LittleStable.Engine;

/// <summary>Finds the folder of authored data (<c>data/</c>, the one holding <c>art/</c>).</summary>
public static class DataDirectory
{
    /// <summary>
    /// The data folder: the explicit path when given, else a path the game read from its environment
    /// (for installs outside the repository), else the first <c>data</c> folder with an <c>art</c>
    /// folder inside found walking up from the executable's folder and then from the current
    /// directory. Null when there is none.
    /// </summary>
    public static string? Find(string? explicitPath = null, string? environmentValue = null) =>
        Find(explicitPath, environmentValue, [AppContext.BaseDirectory, Environment.CurrentDirectory]);

    /// <summary>The data folder found by <see cref="Find(string?, string?)"/>, else the <c>data</c> folder next to the executable (which may not exist).</summary>
    public static string FindOrDefault(string? explicitPath = null, string? environmentValue = null) =>
        Find(explicitPath, environmentValue) ?? Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The search of <see cref="Find(string?, string?)"/> with its inputs given, so it runs the same anywhere.</summary>
    public static string? Find(string? explicitPath, string? environmentValue, IEnumerable<string> searchStarts)
    {
        if (TryNamed(explicitPath, "given", out var named)) return named;
        if (TryNamed(environmentValue, "from the environment", out named)) return named;
        foreach (var start in searchStarts)
        {
            if (string.IsNullOrEmpty(start)) continue;
            for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
            {
                var candidate = Path.Combine(folder.FullName, "data");
                if (Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
            }
        }
        return null;
    }

    private static bool TryNamed(string? path, string origin, out string found)
    {
        found = "";
        if (string.IsNullOrWhiteSpace(path)) return false;
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                found = full;
                return true;
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            Log.Warning($"Data folder '{path}' {origin} is not a valid path ({e.Message}); looking further.");
            return false;
        }
        Log.Warning($"Data folder '{path}' {origin} does not exist; looking further.");
        return false;
    }
}
