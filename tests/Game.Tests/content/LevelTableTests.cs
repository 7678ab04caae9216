using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LevelTableTests
{
    private static readonly ObjectTemplate Washing = new("Washing", parent => new GameObject("Washing", parent));

    [Fact]
    public void LevelsTakeTheirMinigamesAndRewardsFromTheTableAndLeaveOutWhatIsUnknown()
    {
        using var host = new HeadlessHost();
        var table = LevelTable.Parse("""
            { "levels": [ { "id": "Level2", "minigames": ["Washing", "Juggling", "Washing"], "coins": 35,
                            "items": [ { "item": "Apple", "amount": 2 }, { "item": "Unicorn", "amount": 1 }, { "item": "Apple" } ] },
                          { "id": "Level99" }, { "id": "7" } ],
              "miniEventLevels": [ { "id": "ME_W2_F", "minigames": ["Washing"], "coins": 40 } ] }
            """);
        var apple = new SO_TamagotchiItemData { name = "Apple", itemName = "Apple" };
        var coin = new SO_WareHouseElementData { name = "coins" };
        var content = new LevelContent(table, name => name == "Washing" ? Washing : null, name => name == "Apple" ? apple : null, coin);

        var levels = LevelCatalog.CreateRegularLevels(content);
        var events = LevelCatalog.CreateMiniEventLevels(content);

        var level2 = levels[1];
        Assert.Equal(new[] { Washing, Washing }, level2.listMinigames);
        var coins = Assert.Single(level2.rewardWarehouseItems);
        Assert.Equal((35, coin), (coins.amount, coins.wareHouseData));
        var item = Assert.Single(level2.rewardTamagotchiItems);
        Assert.Equal((2, apple), (item.amount, item.tamagotchiItemData));
        Assert.Empty(levels[0].listMinigames);
        Assert.Empty(levels[0].rewardWarehouseItems);
        Assert.Equal(E_Level_ID.ME_W2_F, events[3].levelID);
        Assert.Equal(new[] { Washing }, events[3].listMinigames);
        Assert.Equal(E_MiniEvent_ID.Beach, events[3].MiniEvent_ID);

        Assert.True(host.Log.Contains("Level Level2 names an unknown minigame 'Juggling'; it is left out."));
        Assert.True(host.Log.Contains("Level Level2 names an unknown item 'Unicorn'; it is left out."));
        Assert.True(host.Log.Contains("Level Level2 has an unreadable item reward; it is ignored."));
        Assert.True(host.Log.Contains("The level table names an unknown level 'Level99'; it is ignored."));
        Assert.True(host.Log.Contains("The level table names an unknown level '7'; it is ignored."));
    }

    [Fact]
    public void TheAuthoredTableGivesEveryLevelTwoToFourCareGamesAndItsRewards()
    {
        using var host = new HeadlessHost();
        var table = LevelTable.Load();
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
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The level table could not be read"));
    }
}
