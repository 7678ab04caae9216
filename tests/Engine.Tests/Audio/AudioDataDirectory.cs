namespace LittleStable.Engine.Tests;

/// <summary>Finds the repository's committed sounds from wherever the test assembly runs.</summary>
internal static class AudioDataDirectory
{
    /// <summary>The <c>data/audio</c> folder of the nearest ancestor of the test binaries that has one.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "data", "audio");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No data/audio folder above {AppContext.BaseDirectory}.");
    }

    /// <summary>Paths of the committed files matching a pattern, relative to <c>data/audio</c>.</summary>
    public static IEnumerable<string> Files(string pattern)
    {
        string root = Find();
        return Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path))
            .Order(StringComparer.Ordinal);
    }
}
