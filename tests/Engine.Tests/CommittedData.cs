namespace LittleStable.Engine.Tests;

/// <summary>Finds the repository's committed data (art, sounds) from wherever the test assembly runs.</summary>
internal static class CommittedData
{
    /// <summary>The <c>data/&lt;folder&gt;</c> folder of the nearest ancestor of the test binaries that has one.</summary>
    public static string Find(string folder)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "data", folder);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No data/{folder} folder above {AppContext.BaseDirectory}.");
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
