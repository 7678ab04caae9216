/*
 * Checks that the shipped string table has the same keys in both languages, and how a lookup falls
 * back when a text is missing.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LocalizationTableTests
{
    [Fact]
    public void EveryEnglishTextHasASpanishOne()
    {
        var table = LocalizationTable.Load();
        Assert.NotEmpty(table.Keys("en"));
        // Sorting both sides makes the order of entries irrelevant; a key missing on either side
        // fails.
        Assert.Equal(table.Keys("en").Order(), table.Keys("es").Order());
        Assert.True(table.Has("ID_MINIEVENT_TITLE", "es"));
    }

    [Fact]
    public void AMissingTextFallsBackToEnglishThenToItsKey()
    {
        using var host = new HeadlessHost();
        // B has no Spanish text, Z has none in either language, and C is a number, which is logged
        // instead of taken as a text.
        var table = LocalizationTable.Parse("""{"en": {"A": "Apple", "B": "Ball"}, "es": {"A": "Manzana", "C": 3}}""");
        Assert.Equal("Manzana", table.Get("A", "es"));
        Assert.Equal("Ball", table.Get("B", "es"));
        Assert.Equal("Z", table.Get("Z", "es"));
        Assert.True(host.Log.Contains("entry es/C is not a text"));
        Assert.True(host.Log.Contains("no text for 'Z'"));
        Assert.Equal("Q", LocalizationTable.Parse("not json").Get("Q", "en"));
    }
}
