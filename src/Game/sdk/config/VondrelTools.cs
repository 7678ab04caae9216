using System.Reflection;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Reads the build configuration wherever a package needs a value, fresh on every call. A missing,
/// empty or partly unreadable file gives the child-directed defaults for what could not be read and
/// one log line per run, so the game always plays on.
/// </summary>
public static class VondrelTools
{
    /// <summary>The build configuration read now from "Platforms/ThirdPartyDataConfigAndroid" under the configuration folder.</summary>
    public static VondrelToolsObject assignToolsObject()
    {
        var runtime = Runtime.Current;
        string name = VondrelConstants.FILE_THIRDPARTY_ANDROID_SETTING_NAME + VondrelConstants.CONFIG_FILE_EXTENSION;
        string folder = (runtime is null ? null : runtime.State<Source>().folder) ?? DataFiles.Root;
        string path = Path.Combine(folder, name.Replace('/', Path.DirectorySeparatorChar));
        var problems = new List<string>();
        var config = Read(path, problems);
        config.name = VondrelConstants.FILE_THIRDPARTY_ANDROID_SETTING_NAME;
        if (problems.Count > 0 && runtime is not null && !runtime.State<Source>().warned)
        {
            runtime.State<Source>().warned = true;
            Log.Warning($"Build configuration {name}: {string.Join("; ", problems)}; using the child-directed defaults for these.");
        }
        return config;
    }

    /// <summary>Reads the configuration from another folder from now on (a build flavour, a test); null returns to the data folder.</summary>
    public static void SetConfigurationFolder(Runtime runtime, string? folder)
    {
        var source = runtime.State<Source>();
        source.folder = folder;
        source.warned = false;
    }

    /// <summary>The values a configuration starts from where its file says nothing usable: a child-directed build.</summary>
    public static VondrelToolsObject Defaults() => new() { isChildDirected = true, analyticsSDK = VDAnalyticsSDK.GameServices };

    /// <summary>Reads a configuration text; each unusable entry keeps its default and is described in <paramref name="problems"/>.</summary>
    public static VondrelToolsObject Parse(string json, List<string> problems)
    {
        var config = Defaults();
        if (string.IsNullOrWhiteSpace(json))
        {
            problems.Add("the file is empty");
            return config;
        }
        try
        {
            using var document = JsonDocument.Parse(json, DataJson.DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the file does not hold an object");
                return config;
            }
            foreach (var entry in document.RootElement.EnumerateObject()) Assign(config, entry, problems);
        }
        catch (JsonException e)
        {
            problems.Add($"not readable as JSON ({e.Message})");
        }
        return config;
    }

    private static VondrelToolsObject Read(string path, List<string> problems)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"the file could not be read ({e.Message})");
            return Defaults();
        }
        return Parse(text, problems);
    }

    private static void Assign(VondrelToolsObject config, JsonProperty entry, List<string> problems)
    {
        var field = typeof(VondrelToolsObject).GetField(entry.Name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.DeclaringType != typeof(VondrelToolsObject))
        {
            problems.Add($"unknown setting '{entry.Name}'");
            return;
        }
        object? value = ValueOf(field.FieldType, entry.Value);
        if (value is null)
        {
            problems.Add($"'{entry.Name}' has an unusable value ({entry.Value.GetRawText()})");
            return;
        }
        field.SetValue(config, value);
    }

    private static object? ValueOf(Type type, JsonElement value)
    {
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;
        if (type == typeof(string[]))
        {
            if (value.ValueKind != JsonValueKind.Array) return null;
            var items = new List<string>();
            foreach (var item in value.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String) return null;
                items.Add(item.GetString()!);
            }
            return items.ToArray();
        }
        if (type.IsEnum)
        {
            // Members by name as they are spelled; a number must name a member too.
            if (value.ValueKind == JsonValueKind.String && Enum.GetNames(type).Contains(value.GetString())) return Enum.Parse(type, value.GetString()!);
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int raw) && Enum.IsDefined(type, raw)) return Enum.ToObject(type, raw);
        }
        return null;
    }

    private sealed class Source
    {
        public string? folder;
        public bool warned;
    }
}
