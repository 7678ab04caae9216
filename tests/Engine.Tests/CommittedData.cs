namespace LittleStable.Engine.Tests;

/// <summary>Finds the repository's committed data (art, sounds) from wherever the test assembly runs.</summary>
internal static class CommittedData
{
    /// <summary>The <c>data/&lt;folder&gt;</c> folder of the data folder the engine finds.</summary>
    public static string Find(string folder)
    {
        var root = DataDirectory.Find() ?? throw new DirectoryNotFoundException($"No data folder above {AppContext.BaseDirectory}.");
        string candidate = Path.Combine(root, folder);
        if (!Directory.Exists(candidate)) throw new DirectoryNotFoundException($"No {folder} folder in {root}.");
        return candidate;
    }

    /// <summary>Files under <c>data/&lt;folder&gt;/&lt;under&gt;</c> matching a pattern, relative to <c>data/&lt;folder&gt;</c> with '/' separators, in a stable order.</summary>
    public static IEnumerable<string> Files(string folder, string pattern, string under = "")
    {
        string root = Find(folder);
        string start = Path.Combine(root, under);
        if (!Directory.Exists(start)) return [];
        return Directory.EnumerateFiles(start, pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
