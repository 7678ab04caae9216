/*
 * Checks how the file of recorded events is turned into the text a parent reads. Each test writes
 * its own uniquely named file in the temp folder, passes it to RecordedEventsText.Describe with a
 * small fixed table, and deletes it in a finally block.
 */
namespace LittleStable.Game.Tests;

public class RecordedEventsTextTests
{
    /// <summary>
    /// Fixed texts keep the expected strings independent of the shipped translations.
    /// </summary>
    private static readonly LocalizationTable Table = LocalizationTable.Parse("""
        { "en": { "ID_PARENT_RECORDS_NONE": "Nothing is recorded.", "ID_PARENT_RECORDS_INTRO": "{0} things:" } }
        """);

    [Fact]
    public void NoFileOrNoEventSaysNothingIsRecorded()
    {
        // Nothing is created at this path yet, so the first call meets a missing file, the second
        // a null path and the third a file without a readable event.
        string path = Path.Combine(Path.GetTempPath(), $"ls-records-{Guid.NewGuid():N}.jsonl");
        Assert.Equal("Nothing is recorded.", RecordedEventsText.Describe(path, Table, "en"));
        Assert.Equal("Nothing is recorded.", RecordedEventsText.Describe(null, Table, "en"));
        File.WriteAllText(path, "not json\n");
        try
        {
            Assert.Equal("Nothing is recorded.", RecordedEventsText.Describe(path, Table, "en"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void EventsAreToldInPlainWordsNewestFirst()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ls-records-{Guid.NewGuid():N}.jsonl");
        File.WriteAllLines(path,
        [
            """{"time":"2026-12-25T05:12:00Z","environment":"production","type":"event","name":"level_completed","parameters":{"levelId":3,"firstTime":true}}""",
            "broken",
            """{"time":"2026-12-25T06:00:00Z","environment":"production","type":"event","name":"FarmVisited","parameters":{}}""",
        ]);
        try
        {
            // The broken line is skipped and not counted, hence 2. Names in either style are split
            // into lower-case words, levelId becomes "level id", and an event without parameters
            // ends after its name.
            Assert.Equal("2 things:\n25 Dec 06:00 · farm visited\n25 Dec 05:12 · level completed · level id: 3, first time: True",
                RecordedEventsText.Describe(path, Table, "en"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
