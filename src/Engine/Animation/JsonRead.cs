/*
 * Looks up one named field of a JSON element and checks its kind before converting it, so a field
 * of the wrong kind counts as absent. RequiredString and Enum build on String and turn bad input
 * into a FormatException.
 */
using System.Text.Json;

namespace LittleStable.Engine;

/// <summary>Small readers for the animation JSON formats: optional fields with defaults, clear errors for required ones.</summary>
internal static class JsonRead
{
    /// <summary>
    /// The object check comes first because TryGetProperty throws on any other kind of element.
    /// </summary>
    public static string? String(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static string RequiredString(JsonElement e, string name) =>
        String(e, name) ?? throw new FormatException($"A '{name}' text is missing in {Excerpt(e)}.");

    public static float Float(JsonElement e, string name, float fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    public static bool Bool(JsonElement e, string name, bool fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>
    /// A missing field gives an empty sequence, so callers can loop without a null check.
    /// </summary>
    public static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : [];

    public static IEnumerable<JsonProperty> Object(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Object ? v.EnumerateObject() : [];

    /// <summary>
    /// Only absent or non-text fields give the fallback; text that does not parse throws, and case
    /// is ignored.
    /// </summary>
    public static T Enum<T>(JsonElement e, string name, T fallback) where T : struct, System.Enum
    {
        var text = String(e, name);
        if (text is null) return fallback;
        return System.Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value : throw new FormatException($"Unknown {typeof(T).Name} '{text}'.");
    }

    private static string Excerpt(JsonElement e)
    {
        // Keeps error messages short: 200 characters of raw JSON become the first 80 plus an
        // ellipsis.
        var raw = e.GetRawText();
        return raw.Length <= 80 ? raw : raw[..80] + "…";
    }
}
