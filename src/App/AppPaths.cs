using LittleStable.Game;

namespace LittleStable.App;

/// <summary>Where the game keeps its saves, caches and logs on this machine.</summary>
public sealed record AppPaths(string DataDirectory, string CacheDirectory, string LogFile, string ConfigDirectory)
{
    /// <summary>The save file inside the data directory.</summary>
    public string SaveFile => Path.Combine(DataDirectory, "save.db");

    /// <summary>The file a running copy locks, so a second copy on the same data directory stops.</summary>
    public string LockFile => Path.Combine(DataDirectory, "little-stable.lock");

    /// <summary>The remembered window size and full-screen choice.</summary>
    public string WindowSettingsFile => Path.Combine(ConfigDirectory, "window.json");

    /// <summary>
    /// Saves and logs go to --data-dir, else $XDG_DATA_HOME/little-stable, else
    /// ~/.local/share/little-stable; rasterised art to $XDG_CACHE_HOME/little-stable (~/.cache);
    /// window settings to $XDG_CONFIG_HOME/little-stable (~/.config).
    /// </summary>
    public static AppPaths Resolve(string? dataDirectory, Func<string, string?> environment)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string data = dataDirectory ?? Path.Combine(BaseOf(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")), GameSetup.FolderName);
        string cache = Path.Combine(BaseOf(environment("XDG_CACHE_HOME"), Path.Combine(home, ".cache")), GameSetup.FolderName);
        string config = Path.Combine(BaseOf(environment("XDG_CONFIG_HOME"), Path.Combine(home, ".config")), GameSetup.FolderName);
        return new AppPaths(Path.GetFullPath(data), Path.GetFullPath(cache), Path.GetFullPath(Path.Combine(data, GameSetup.FolderName + ".log")), Path.GetFullPath(config));
    }

    private static string BaseOf(string? xdg, string fallback) =>
        !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : fallback;
}
