/*
 * Checks how DataJson reads files that are well formed, malformed, wrongly typed or absent. Each
 * test writes its text through Write, reads it back with ReadFile or DeserializeFile, then looks
 * at both the returned value and the warnings in the log of the headless host. xUnit builds a new
 * instance for each test case, so the directory and the log start fresh every time.
 */
using System.Text.Json;

namespace LittleStable.Engine.Tests;

public sealed class DataJsonTests : IDisposable
{
    private readonly TempDirectory directory = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        directory.Dispose();
    }

    /// <summary>
    /// Record equality lets a test compare a whole file at once. The files spell "id" and "coins"
    /// in lower case, so a match also depends on DataJson accepting that spelling.
    /// </summary>
    private sealed record Level(string Id, int Coins);

    [Fact]
    public void Comments_and_trailing_commas_are_allowed_in_every_data_file()
    {
        var path = Write("""
            {
              // a note for whoever edits this
              "coins": 35, /* paid at the end */
              "id": "Level1",
            }
            """);

        Assert.Equal(35, DataJson.ReadFile(path, "levels.json", root => root.GetProperty("coins").GetInt32(), -1));
        Assert.Equal(new Level("Level1", 35), DataJson.DeserializeFile<Level?>(path, "levels.json", null));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// In the first case the closing brace stands where a value is due, as the first character of
    /// the fourth line, so places count from one. The other texts are valid JSON and fail only in
    /// the reader callback, which has no place to report: a string is no Int32, "coins" is absent,
    /// or the root is no object.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"coins\": 35,\n  \"id\": \n}", "Data file levels.json could not be read at line 4, position 1")]
    [InlineData("{ \"coins\": \"35\", \"id\": \"Level1\" }", "Data file levels.json could not be read:")]
    [InlineData("{ \"id\": \"Level1\" }", "Data file levels.json could not be read:")]
    [InlineData("null", "Data file levels.json could not be read:")]
    [InlineData("[]", "Data file levels.json could not be read:")]
    public void A_malformed_or_wrongly_typed_file_gives_the_default_and_one_line_naming_file_and_place(string text, string line)
    {
        var path = Write(text);

        Assert.Equal(-1, DataJson.ReadFile(path, "levels.json", root => root.GetProperty("coins").GetInt32(), -1));

        var warning = Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith(line, warning.Message);
        Assert.EndsWith("; using defaults.", warning.Message);
    }

    [Fact]
    public void A_typed_file_names_the_member_that_has_the_wrong_type()
    {
        var path = Write("{ \"id\": \"Level1\",\n  \"coins\": \"35\" }");

        Assert.Null(DataJson.DeserializeFile<Level?>(path, "levels.json", null));

        // Here the typed reader does know the place: the string "35" is on the second line, and
        // $.coins is its JSON path.
        var warning = Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith("Data file levels.json could not be read at line 2, position", warning.Message);
        Assert.Contains("($.coins)", warning.Message);
    }

    [Fact]
    public void A_missing_file_gives_the_default_with_a_warning()
    {
        var path = directory.File("absent.json");

        Assert.Equal(-1, DataJson.ReadFile(path, "absent.json", root => root.GetInt32(), -1));
        Assert.Equal("none", DataJson.DeserializeFile(path, "absent.json", "none"));

        // This covers every entry, so it also fails if anything else was logged. The count of two
        // is one warning for each read above.
        Assert.All(host.Log.Entries, e => Assert.StartsWith("Data file absent.json could not be read (", e.Message));
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_fault_of_the_reader_itself_is_not_hidden()
    {
        var path = Write("{}");

        // The exception comes from the callback, not from the data, so it must pass through
        // instead of becoming the default value 0.
        Assert.Throws<NullReferenceException>(() => DataJson.ReadFile<int>(path, "x.json", _ => throw new NullReferenceException(), 0));
        Assert.False(DataJson.IsReadingError(new NullReferenceException()));
        Assert.True(DataJson.IsReadingError(new JsonException()));
    }

    private string Write(string text)
    {
        var path = directory.File("data.json");
        File.WriteAllText(path, text);
        return path;
    }
}
