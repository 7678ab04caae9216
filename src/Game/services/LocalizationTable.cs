using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The game's string table: every text shown or sent, by key, in English and Spanish, read from
/// data/strings. Texts follow the system language and fall back to English.
/// </summary>
public sealed class LocalizationTable
{
    /// <summary>The table's name.</summary>
    public const string TableName = "LocalizationTable";

    /// <summary>Where the table lives under the data folder.</summary>
    public const string DataPath = "strings/LocalizationTable.json";

    private readonly Dictionary<string, Dictionary<string, string>> languages;

    /// <summary>A table over parsed languages (language code to key to text).</summary>
    public LocalizationTable(Dictionary<string, Dictionary<string, string>> languages) => this.languages = languages;

    /// <summary>The table of a runtime, read once.</summary>
    public static LocalizationTable Of(Runtime runtime) => runtime.State<Holder>().Table ??= Load();

    /// <summary>Reads the table from the data folder; an empty table (every text its key) when it is missing or unreadable.</summary>
    public static LocalizationTable Load()
    {
        string? json = DataFiles.ReadText(DataPath);
        if (json is null)
        {
            Log.Error($"{TableName}: {DataPath} was not found; texts show their keys.");
            return new LocalizationTable([]);
        }
        return Parse(json);
    }

    /// <summary>Parses the table's JSON; entries that are not text are skipped with a log line.</summary>
    public static LocalizationTable Parse(string json)
    {
        var languages = new Dictionary<string, Dictionary<string, string>>();
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var language in document.RootElement.EnumerateObject())
            {
                if (language.Value.ValueKind != JsonValueKind.Object) continue;
                var texts = new Dictionary<string, string>();
                foreach (var entry in language.Value.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String) texts[entry.Name] = entry.Value.GetString()!;
                    else Log.Warning($"{TableName}: entry {language.Name}/{entry.Name} is not a text; skipped.");
                }
                languages[language.Name] = texts;
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"{TableName}: the table could not be read ({ex.Message}); texts show their keys.");
        }
        return new LocalizationTable(languages);
    }

    /// <summary>The text of a key in the system language, else in English, else the key itself (logged).</summary>
    public string Get(string key) => Get(key, Application.SystemLanguage);

    /// <summary>The text of a key in a language, else in English, else the key itself (logged).</summary>
    public string Get(string key, string language)
    {
        if (languages.TryGetValue(language, out var texts) && texts.TryGetValue(key, out var text)) return text;
        if (languages.TryGetValue("en", out var english) && english.TryGetValue(key, out var fallback)) return fallback;
        Log.Warning($"{TableName}: no text for '{key}'.");
        return key;
    }

    /// <summary>True when the table has the key in the language.</summary>
    public bool Has(string key, string language) => languages.TryGetValue(language, out var texts) && texts.ContainsKey(key);

    /// <summary>The keys of a language.</summary>
    public IReadOnlyCollection<string> Keys(string language) =>
        languages.TryGetValue(language, out var texts) ? texts.Keys : Array.Empty<string>();

    private sealed class Holder
    {
        public LocalizationTable? Table;
    }
}
