using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The web addresses the game may open (the store page and the like), read from the settings file data/links.json.</summary>
public sealed class GameLinks
{
    /// <summary>The settings file.</summary>
    public const string DataPath = "links.json";

    /// <summary>The key of the store page.</summary>
    public const string StorePageKey = "storePage";

    private readonly Dictionary<string, string> links = new();

    /// <summary>The links of a runtime, read once.</summary>
    public static GameLinks Of(Runtime runtime)
    {
        var holder = runtime.State<Holder>();
        return holder.Links ??= Parse(DataFiles.ReadText(DataPath));
    }

    /// <summary>Reads the links from the settings text; unreadable text gives no links (logged).</summary>
    public static GameLinks Parse(string? json)
    {
        var result = new GameLinks();
        if (json is null) return result;
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var entry in document.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String) result.links[entry.Name] = entry.Value.GetString()!;
        }
        catch (JsonException ex)
        {
            Log.Error($"GameLinks: {DataPath} could not be read ({ex.Message}); no links open.");
        }
        return result;
    }

    /// <summary>Sets a link (for a test or a build that brings its own).</summary>
    public void Set(string key, string url) => links[key] = url;

    /// <summary>The web link of a key, or null (logged) when it is unset or not a web address.</summary>
    public string? Get(string key)
    {
        if (!links.TryGetValue(key, out var url) || string.IsNullOrWhiteSpace(url))
        {
            Log.Warning($"GameLinks: no address is set for '{key}'; nothing opens.");
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"GameLinks: '{key}' is not a web address; nothing opens.");
            return null;
        }
        return uri.AbsoluteUri;
    }

    private sealed class Holder
    {
        public GameLinks? Links;
    }
}
