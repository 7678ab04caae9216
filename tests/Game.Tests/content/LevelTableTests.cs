/*
 * Checks how the level table's JSON becomes the minigames, coins and items of the game's levels,
 * and what is logged when parts of it cannot be used. Most tests parse a small table written
 * inline, and one loads the authored table. The rows are read either directly through Entry or
 * after LevelCatalog has turned them into levels with the help of lookup functions. Each test
 * opens a HeadlessHost before it touches the table, because the warnings are read back from that
 * host's log.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LevelTableTests
{
    /// <summary>
    /// The lookup in the first test hands out this one instance for each "Washing" in the table, so
    /// the expected lists can name it directly.
    /// </summary>
    private static readonly ObjectTemplate Washing = new("Washing", parent => new GameObject("Washing", parent));

    [Fact]
    public void LevelsTakeTheirMinigamesAndRewardsFromTheTableAndLeaveOutWhatIsUnknown()
    {
        // "7" is listed because enum parsing in .NET accepts numeric strings, so an id that is
        // only a number has to be turned down explicitly, just like "Level99".
        using var host = new HeadlessHost();
        var table = LevelTable.Parse("""
            { "levels": [ { "id": "Level2", "minigames": ["Washing", "Juggling", "Washing"], "coins": 35,
                            "items": [ { "item": "Apple", "amount": 2 }, { "item": "Unicorn", "amount": 1 }, { "item": "Apple" } ] },
                          { "id": "Level99" }, { "id": "7" } ],
              "miniEventLevels": [ { "id": "ME_W2_F", "minigames": ["Washing"], "coins": 40 } ] }
            """);
        var apple = new SO_TamagotchiItemData { name = "Apple", itemName = "Apple" };
        var coin = new SO_WareHouseElementData { name = "coins" };
        // Both lookups answer null for a name they do not know, which is how "Juggling" and
        // "Unicorn" become unknown while the rest of their level survives.
        var content = new LevelContent(table, name => name == "Washing" ? Washing : null, name => name == "Apple" ? apple : null, coin);

        var levels = LevelCatalog.CreateRegularLevels(content);
        var events = LevelCatalog.CreateMiniEventLevels(content);

        var level2 = levels[1];
        // Three names go in and two come out: the unknown one is dropped, the order is kept and
        // the repeated "Washing" is not merged.
        Assert.Equal(new[] { Washing, Washing }, level2.listMinigames);
        var coins = Assert.Single(level2.rewardWarehouseItems);
        Assert.Equal((35, coin), (coins.amount, coins.wareHouseData));
        var item = Assert.Single(level2.rewardTamagotchiItems);
        Assert.Equal((2, apple), (item.amount, item.tamagotchiItemData));
        // Level1 has no row in the table, so it is still created, with empty lists rather than
        // null ones.
        Assert.Empty(levels[0].listMinigames);
        Assert.Empty(levels[0].rewardWarehouseItems);
        Assert.Equal(E_Level_ID.ME_W2_F, events[3].levelID);
        Assert.Equal(new[] { Washing }, events[3].listMinigames);
        Assert.Equal(E_MiniEvent_ID.Beach, events[3].MiniEvent_ID);

        Assert.True(host.Log.Contains("Level Level2 names an unknown minigame 'Juggling'; it is left out."));
        Assert.True(host.Log.Contains("Level Level2 names an unknown item 'Unicorn'; it is left out."));
        // The third item has no amount. The index in the message counts places in the JSON array,
        // so the dropped "Unicorn" before it still counts.
        Assert.True(host.Log.Contains("Level Level2 has an unreadable item reward; it is ignored (levels/levels.json: levels[0].items[2])."));
        Assert.True(host.Log.Contains("The level table names an unknown level 'Level99'; it is ignored."));
        Assert.True(host.Log.Contains("The level table names an unknown level '7'; it is ignored."));
    }

    [Fact]
    public void TheAuthoredTableGivesEveryLevelTwoToFourCareGamesAndItsRewards()
    {
        using var host = new HeadlessHost();
        var table = LevelTable.Load();
        // The enum also holds the mini event ids, such as ME_W2_F, so they need a row as much as
        // the regular levels do.
        foreach (var id in Enum.GetValues<E_Level_ID>())
        {
            var entry = table.Entry(id);
            Assert.NotNull(entry);
            Assert.InRange(entry.Minigames.Count, 2, 4);
            Assert.True(entry.Coins > 0);
            Assert.All(entry.Items, reward => Assert.Contains(reward.Item, ItemCatalog.ItemNames));
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AnUnreadableTableLeavesEveryLevelEmptyWithAWarning()
    {
        using var host = new HeadlessHost();
        var table = LevelTable.Parse("{ not json");
        Assert.Null(table.Entry(E_Level_ID.Level1));
        // Positions count from one: in "{ not json" the third character, the n, is the first that
        // cannot be JSON.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Data file levels/levels.json could not be read at line 1, position 3"));
    }

    /// <summary>
    /// Each row puts one faulty entry second in the array, hence the index 1 in each place. The
    /// faulty value falls back to zero coins or no items, while "Brush" from the same entry must
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "Level2", "minigames": ["Brush"], "coins": "35" }""", "levels[1].coins")]
    [InlineData("""{ "id": "Level2", "minigames": ["Brush"], "coins": null }""", "levels[1].coins")]
    [InlineData("""{ "id": "Level2", "minigames": ["Brush", null], "items": [ { "item": "Apple", "amount": "2" } ] }""", "levels[1].items[0]")]
    [InlineData("""{ "id": "Level2", "minigames": ["Brush"], "items": [ null ] }""", "levels[1].items[0]")]
    public void AWronglyTypedValueIsReportedWithItsPlaceAndTheRestOfTheTableStillReads(string second, string place)
    {
        using var host = new HeadlessHost();
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON. The
        // comment, the trailing commas and the null entry are deliberate: the parser has to accept
        // the first two and skip the third, still reaching Level3 behind it.
        var table = LevelTable.Parse($$"""
            {
              // authored by hand
              "levels": [
                { "id": "Level1", "minigames": ["Brush"], "coins": 20, },
                {{second}},
                null,
                { "id": "Level3", "minigames": ["Dry"], "coins": 35 },
              ],
            }
            """);

        Assert.Equal(20, table.Entry(E_Level_ID.Level1)!.Coins);
        Assert.Equal(["Brush"], table.Entry(E_Level_ID.Level2)!.Minigames);
        Assert.Equal(0, table.Entry(E_Level_ID.Level2)!.Coins);
        Assert.Empty(table.Entry(E_Level_ID.Level2)!.Items);
        Assert.Equal(35, table.Entry(E_Level_ID.Level3)!.Coins);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"levels/levels.json: {place}"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("levels[2] is not a level entry"));
    }
}
