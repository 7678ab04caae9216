using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LittleStable.Game;

/// <summary>
/// The local analytics file told in plain words for the parent corner: how many things it holds,
/// then the newest of them, one a line ("25 Dec 05:12 · level completed · level: 3").
/// </summary>
public static class RecordedEventsText
{
    /// <summary>Lines shown at most, newest first.</summary>
    public const int MaxLines = 14;

    /// <summary>The file's events in plain words, or the table's "nothing is recorded" text when there is no file or no event in it.</summary>
    public static string Describe(string? filePath, LocalizationTable table, string language)
    {
        var lines = new List<string>();
        if (filePath is not null && File.Exists(filePath))
        {
            try
            {
                foreach (var line in File.ReadLines(filePath))
                {
                    if (Describe(line) is string said) lines.Add(said);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lines.Clear();
            }
        }
        if (lines.Count == 0) return table.Get("ID_PARENT_RECORDS_NONE", language);
        var text = new StringBuilder(table.Get("ID_PARENT_RECORDS_INTRO", language).Replace("{0}", lines.Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        for (int i = lines.Count - 1; i >= Math.Max(0, lines.Count - MaxLines); i--) text.Append('\n').Append(lines[i]);
        return text.ToString();
    }

    /// <summary>One line of the file in plain words; null for a line that is not a recorded event.</summary>
    public static string? Describe(string jsonLine)
    {
        try
        {
            using var document = JsonDocument.Parse(jsonLine);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String) return null;
            var said = new StringBuilder();
            if (root.TryGetProperty("time", out var time) && time.ValueKind == JsonValueKind.String
                && DateTime.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when))
            {
                said.Append(when.ToString("d MMM HH:mm", CultureInfo.InvariantCulture)).Append(" · ");
            }
            said.Append(Words(name.GetString()!));
            if (root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object)
            {
                var parts = parameters.EnumerateObject().Select(p => $"{Words(p.Name)}: {p.Value}").ToList();
                if (parts.Count > 0) said.Append(" · ").Append(string.Join(", ", parts));
            }
            return said.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // "level_completed" and "levelCompleted" both read "level completed".
    private static string Words(string name)
    {
        var words = new StringBuilder();
        foreach (char c in name)
        {
            if (c is '_' or '-') words.Append(' ');
            else if (char.IsUpper(c) && words.Length > 0 && words[^1] != ' ') words.Append(' ').Append(char.ToLowerInvariant(c));
            else words.Append(char.ToLowerInvariant(c));
        }
        return words.ToString().Trim();
    }
}
