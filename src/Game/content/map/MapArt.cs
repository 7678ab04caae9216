using System.Numerics;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The map's layout from data/map/layout.json: the worlds in order and where each level's button stands on its page.</summary>
public sealed class MapArt
{
    /// <summary>Where the layout lives under the data folder.</summary>
    public const string DataPath = "map/layout.json";

    /// <summary>The worlds' art folders, in world order.</summary>
    public static readonly string[] Worlds = ["farm", "beach", "snow", "desert", "jungle", "garden"];

    /// <summary>Size of one page's art, in pixels.</summary>
    public static readonly Vector2 PageSize = new(1920, 1080);

    /// <summary>Per world, the seven stops in page pixels (origin top left).</summary>
    public Vector2[][] Stops { get; private init; } = [];

    /// <summary>The stop on the extra page.</summary>
    public Vector2 ExtraStop { get; private init; }

    /// <summary>Per world, the mini-event button's place in page pixels.</summary>
    public Vector2[] EventButtons { get; private init; } = [];

    /// <summary>Reads the layout; a missing or broken file gives evenly spaced stops (logged).</summary>
    public static MapArt Load() => Parse(DataFiles.ReadText(DataPath));

    /// <summary>Parses the layout text.</summary>
    public static MapArt Parse(string? json)
    {
        if (json is not null)
        {
            try
            {
                using var document = JsonDocument.Parse(json);
                var root = document.RootElement;
                var stops = root.GetProperty("stops").EnumerateArray().Select(w => w.EnumerateArray().Select(Point).ToArray()).ToArray();
                var events = root.GetProperty("eventButtons").EnumerateArray().Select(Point).ToArray();
                if (stops.Length == Worlds.Length && stops.All(s => s.Length == SaveGameManager.LEVELS_PER_MAP) && events.Length == Worlds.Length)
                    return new MapArt { Stops = stops, ExtraStop = Point(root.GetProperty("extraStop")), EventButtons = events };
                Log.Error($"MapArt: {DataPath} does not hold seven stops for each of the six worlds; using a plain row.");
            }
            catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
            {
                Log.Error($"MapArt: {DataPath} could not be read ({ex.Message}); using a plain row.");
            }
        }
        else
        {
            Log.Error($"MapArt: {DataPath} was not found; using a plain row.");
        }
        return Fallback();
    }

    private static MapArt Fallback() => new()
    {
        Stops = Worlds.Select(_ => Enumerable.Range(0, SaveGameManager.LEVELS_PER_MAP).Select(i => new Vector2(190 + i * 257, 600)).ToArray()).ToArray(),
        ExtraStop = new Vector2(300, 640),
        EventButtons = Worlds.Select(_ => new Vector2(960, 190)).ToArray(),
    };

    private static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
}
