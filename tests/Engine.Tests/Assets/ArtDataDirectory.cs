namespace LittleStable.Engine.Tests;

/// <summary>Finds the repository's committed art from wherever the test assembly runs.</summary>
internal static class ArtDataDirectory
{
    /// <summary>The <c>data/art</c> folder of the nearest ancestor of the test binaries that has one.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "data", "art");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No data/art folder above {AppContext.BaseDirectory}.");
    }

    /// <summary>Paths of the SVG files under one art folder, relative to <c>data/art</c>, in a stable order.</summary>
    public static IEnumerable<string> Svgs(string folder)
    {
        string root = Find();
        string start = Path.Combine(root, folder);
        if (!Directory.Exists(start)) return [];
        return Directory.EnumerateFiles(start, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
