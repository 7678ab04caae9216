using System.Text.Json;
using System.Text.Json.Serialization;

namespace LittleStable.Engine;

/// <summary>
/// The one way authored JSON data files are read: one set of options (comments and trailing commas
/// allowed), and any reading error, from a missing file to a wrongly typed value, gives one warning
/// naming the file and the place and the caller's safe default. A broken install never stops the game.
/// </summary>
public static class DataJson
{
    /// <summary>The options every data file is parsed with.</summary>
    public static JsonDocumentOptions DocumentOptions { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The same options for files read straight into typed objects (names case-insensitive, enums by name).</summary>
    public static JsonSerializerOptions SerializerOptions { get; } = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>What <paramref name="read"/> makes of a file under the data folder, or the fallback (logged).</summary>
    public static T Read<T>(string relativePath, Func<JsonElement, T> read, T fallback) =>
        ReadFile(DataFiles.PathOf(relativePath), relativePath, read, fallback);

    /// <summary>What <paramref name="read"/> makes of the file at <paramref name="path"/>, or the fallback (logged as <paramref name="name"/>).</summary>
    public static T ReadFile<T>(string path, string name, Func<JsonElement, T> read, T fallback)
    {
        var text = ReadText(path, name);
        return text is null ? fallback : Parse(text, name, read, fallback);
    }

    /// <summary>What <paramref name="read"/> makes of a JSON text from the named file, or the fallback (logged).</summary>
    public static T Parse<T>(string json, string name, Func<JsonElement, T> read, T fallback)
    {
        try
        {
            using var document = JsonDocument.Parse(json, DocumentOptions);
            return read(document.RootElement);
        }
        catch (Exception e) when (IsReadingError(e))
        {
            Warn(name, e);
            return fallback;
        }
    }

    /// <summary>The typed object of a file under the data folder, or the fallback (logged).</summary>
    public static T Deserialize<T>(string relativePath, T fallback) =>
        DeserializeFile(DataFiles.PathOf(relativePath), relativePath, fallback);

    /// <summary>The typed object of the file at <paramref name="path"/>, or the fallback (logged as <paramref name="name"/>).</summary>
    public static T DeserializeFile<T>(string path, string name, T fallback)
    {
        var text = ReadText(path, name);
        if (text is null) return fallback;
        try
        {
            return JsonSerializer.Deserialize<T>(text, SerializerOptions) ?? fallback;
        }
        catch (Exception e) when (IsReadingError(e))
        {
            Warn(name, e);
            return fallback;
        }
    }

    /// <summary>Whether an exception thrown while reading a data file is about the file (and not a fault of the game).</summary>
    public static bool IsReadingError(Exception e) =>
        e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException
            or IndexOutOfRangeException or OverflowException or NotSupportedException;

    private static string? ReadText(string path, string name)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Data file {name} could not be read ({e.Message}); using defaults.");
            return null;
        }
    }

    private static void Warn(string name, Exception e)
    {
        string place = e is JsonException json && json.LineNumber is long line
            ? $" at line {line + 1}, position {(json.BytePositionInLine ?? 0) + 1}{(string.IsNullOrEmpty(json.Path) || json.Path == "$" ? "" : $" ({json.Path})")}"
            : "";
        // The serializer's own message repeats the place; its first sentence says what was wrong.
        string message = e is JsonException && e.Message.IndexOf(" Path: ", StringComparison.Ordinal) is var cut and > 0 ? e.Message[..cut] : e.Message;
        Log.Warning($"Data file {name} could not be read{place}: {message}; using defaults.");
    }
}
