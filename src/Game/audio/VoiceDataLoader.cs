using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the voice data assets from <c>data/voice</c>: the line table <c>lines.&lt;code&gt;.json</c> and the
/// clips <c>&lt;code&gt;/&lt;ID&gt;.ogg</c> of each language. Assets are addressed by resource path
/// ("Localization/SO_VoiceData_SPANISH"), built once and then shared. A line or clip that a language
/// lacks stays empty, with a warning: a language speaks only its own lines.
/// </summary>
public sealed class VoiceDataLoader
{
    /// <summary>The start of every voice data resource path; the language's name in upper case follows.</summary>
    public const string ResourcePrefix = "Localization/SO_VoiceData_";

    /// <summary>The English asset, present in every build and used when the device's language has none.</summary>
    public const string EnglishResource = ResourcePrefix + "ENGLISH";

    private static readonly VoiceLanguage[] Languages =
    [
        new(ELanguage.EN, "en", "English"),
        new(ELanguage.ES, "es", "Spanish"),
    ];

    private readonly Dictionary<string, SO_LocalizeAudioData?> loaded = new(StringComparer.Ordinal);

    /// <summary>A loader over the game's data folder.</summary>
    public VoiceDataLoader()
        : this(DataFiles.PathOf("voice"))
    {
    }

    /// <summary>A loader over the given voice folder.</summary>
    public VoiceDataLoader(string voiceFolder)
    {
        VoiceFolder = voiceFolder;
    }

    /// <summary>The folder holding the line tables and the clip folders.</summary>
    public string VoiceFolder { get; }

    /// <summary>
    /// The resource path of a device language given as a two-letter code: the language's name in upper
    /// case ("en" gives "Localization/SO_VoiceData_ENGLISH"); a code without a known name is used upper-cased.
    /// </summary>
    public static string ResourcePathFor(string systemLanguage)
    {
        string code = systemLanguage.Trim().ToLowerInvariant();
        var known = Array.Find(Languages, l => l.Code == code);
        return ResourcePrefix + (known?.Name ?? code).ToUpperInvariant();
    }

    /// <summary>
    /// The voice data of the runtime's device language (<see cref="RuntimeServices.SystemLanguage"/>,
    /// which the command line can override), through the runtime's shared loader so every scene gets
    /// the same asset.
    /// </summary>
    public static SO_LocalizeAudioData? ForDevice(Runtime runtime) =>
        runtime.State<VoiceDataLoader>().LoadForLanguage(runtime.Services.SystemLanguage);

    /// <summary>
    /// The voice data of the device's language, or the English asset (after a warning) when that language
    /// has none; null, after an error, only when there is no English asset either.
    /// </summary>
    public SO_LocalizeAudioData? LoadForLanguage(string systemLanguage)
    {
        string path = ResourcePathFor(systemLanguage);
        Log.Info($"Voice data: {path}");
        var data = Load(path);
        if (data is not null) return data;
        Log.Warning($"No voice data at {path}; the English voice is used.");
        data = Load(EnglishResource);
        if (data is null) Log.Error($"No voice data at {EnglishResource} in {VoiceFolder}; no voice line can be spoken.");
        return data;
    }

    /// <summary>The asset at a resource path, built on first use; null when no language has that path.</summary>
    public SO_LocalizeAudioData? Load(string resourcePath)
    {
        if (loaded.TryGetValue(resourcePath, out var cached)) return cached;
        var language = resourcePath.StartsWith(ResourcePrefix, StringComparison.Ordinal)
            ? Array.Find(Languages, l => resourcePath == ResourcePrefix + l.Name.ToUpperInvariant())
            : null;
        var data = language is null ? null : Build(language, resourcePath);
        loaded[resourcePath] = data;
        return data;
    }

    private SO_LocalizeAudioData? Build(VoiceLanguage language, string resourcePath)
    {
        var lines = ReadLines(language);
        if (lines is null) return null;
        var data = new SO_LocalizeAudioData
        {
            name = resourcePath[(resourcePath.LastIndexOf('/') + 1)..],
            language = language.Language,
            lastLanguage = language.Language,
        };
        data.FillArray();
        SO_LocalizeAudioData.QuickSort(data.audioInfoDict, 0, data.audioInfoDict.Length - 1);
        foreach (var entry in data.audioInfoDict)
        {
            if (entry.key == EVoiceID.None) continue;
            Fill(entry, language, lines);
        }
        foreach (string id in lines.Keys.Where(id => id == nameof(EVoiceID.None) || !Enum.GetNames<EVoiceID>().Contains(id)))
        {
            Log.Warning($"Voice line table {language.Code} names an unknown voice line '{id}'; it is ignored.");
        }
        return data;
    }

    private void Fill(VoiceInfo entry, VoiceLanguage language, Dictionary<string, string> lines)
    {
        string id = entry.key.ToString();

        if (lines.TryGetValue(id, out var text) && !string.IsNullOrWhiteSpace(text))
        {
            entry.text = text;
        }
        else
        {
            Log.Warning($"Voice line {id} has no {language.Name} text.");
            entry.text = "";
        }

        string clipPath = Path.Combine(VoiceFolder, language.Code, id + ".ogg");
        entry.audioClip = File.Exists(clipPath) ? AudioClipLoader.Load(clipPath) : null;
        if (entry.audioClip is null) Log.Warning($"Voice line {id} has no {language.Name} clip.");
    }

    private Dictionary<string, string>? ReadLines(VoiceLanguage language)
    {
        string path = Path.Combine(VoiceFolder, $"lines.{language.Code}.json");
        if (!File.Exists(path)) return null;
        return DataJson.ReadFile<Dictionary<string, string>?>(path, path, root =>
        {
            var lines = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("lines", out var table)
                && table.ValueKind == JsonValueKind.Object)
            {
                foreach (var line in table.EnumerateObject())
                {
                    if (line.Value.ValueKind == JsonValueKind.String) lines[line.Name] = line.Value.GetString()!;
                }
            }
            return lines;
        }, null);
    }

    private sealed record VoiceLanguage(ELanguage Language, string Code, string Name);
}
