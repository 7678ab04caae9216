using System.Text.Json;
using System.Text.Json.Serialization;
using LittleStable.Engine;

namespace LittleStable.App;

/// <summary>The window's remembered size and full-screen choice, kept in a small JSON file of the user's settings.</summary>
public sealed record WindowSettings
{
    /// <summary>The smallest window the game opens (and raylib allows it to be resized to).</summary>
    public const int MinWidth = 640, MinHeight = 360;

    /// <summary>The largest size remembered; anything bigger is a damaged file.</summary>
    public const int MaxSide = 16384;

    /// <summary>What a first start opens with.</summary>
    public static WindowSettings Default { get; } = new();

    /// <summary>Window width in pixels.</summary>
    [JsonPropertyName("width")]
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    [JsonPropertyName("height")]
    public int Height { get; init; } = 720;

    /// <summary>Whether the game was left in full screen.</summary>
    [JsonPropertyName("fullscreen")]
    public bool Fullscreen { get; init; }

    /// <summary>The settings in <paramref name="file"/>; the defaults when it is missing or unreadable (said once in the log), sizes kept within bounds.</summary>
    public static WindowSettings Load(string file, Logger logger)
    {
        if (!File.Exists(file)) return Default;
        try
        {
            var read = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(file));
            if (read is null) throw new JsonException("the file holds null");
            return read with { Width = Math.Clamp(read.Width, MinWidth, MaxSide), Height = Math.Clamp(read.Height, MinHeight, MaxSide) };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            logger.Warning($"The window settings in {file} could not be read ({e.Message}); using the defaults.");
            return Default;
        }
    }

    /// <summary>Writes the settings to <paramref name="file"/> through a temporary file, so a crash never leaves half a file; a failure is logged, never thrown.</summary>
    public void Save(string file, Logger logger)
    {
        string temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(this));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.Warning($"The window settings could not be saved to {file}: {e.Message}");
        }
    }
}
