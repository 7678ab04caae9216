/*
 * Checks the numbering rules of level ids, the way a level record reports its mini event, and what
 * the two kinds of reward record pay out. The tests build plain data objects and read them back
 * directly, so no host or scene is involved. The id rules matter to other code, because the
 * numeric value decides the shown number, the world and whether a level counts as a mini-event
 * level.
 */
namespace LittleStable.Game.Tests;

public class LevelDataTests
{
    /// <summary>
    /// The rows fit seven regular levels per world (Level42 has value 41, and 41 / 7 gives world 5)
    /// and two mini-event levels per world counted from 1000 (1011 gives 11 / 2 = 5).
    /// </summary>
    [Theory]
    [InlineData(E_Level_ID.Level1, 0, "1", 0)]
    [InlineData(E_Level_ID.Level12, 11, "12", 1)]
    [InlineData(E_Level_ID.Level42, 41, "42", 5)]
    [InlineData(E_Level_ID.ME_W1_H, 1000, "", 0)]
    [InlineData(E_Level_ID.ME_W1_F, 1001, "", 0)]
    [InlineData(E_Level_ID.ME_W6_F, 1011, "", 5)]
    public void LevelIdsFollowTheirNumbering(E_Level_ID id, int value, string shown, int world)
    {
        Assert.Equal(value, (int)id);
        Assert.Equal(shown, id.DisplayNumber());
        Assert.Equal(world, id.World());
        Assert.Equal(value >= 1000, id.IsMiniEventLevel());
    }

    [Fact]
    public void ARegularLevelAnswersNoMiniEventWhateverItsFieldHolds()
    {
        var level = new SO_LevelMinigamesData { levelID = E_Level_ID.Level3 };
        // The setter still stores Snow in the field; the getter answers None until IsEvent is set.
        level.MiniEvent_ID = E_MiniEvent_ID.Snow;
        Assert.Equal(E_MiniEvent_ID.None, level.MiniEvent_ID);
        Assert.Equal(E_MiniEvent_ID.Snow, level.miniEvent_ID);

        level.IsEvent = true;
        Assert.Equal(E_MiniEvent_ID.Snow, level.MiniEvent_ID);
    }

    [Fact]
    public void RewardRecordsShowTheirPictureAndPayTheirAmount()
    {
        var coinIcon = new Engine.Sprite(new Engine.Texture(2, 2), new System.Numerics.Vector2(0.5f, 0.5f));
        var apple = new SO_TamagotchiItemData { name = "Apple", itemName = "Apple", itemSprite = coinIcon };
        var coins = new RewardedItem { wareHouseData = new SO_WareHouseElementData { icon = coinIcon }, amount = 30, randomAmount = new MinMaxInt(1, 5) };
        var item = new RewardedTamagotchiItem { tamagotchiItemData = apple, amount = 2 };

        Assert.Equal(new RewardData(coinIcon, coins.randomAmount, 30), coins.GetRewardData());
        Assert.Same(coinIcon, item.GetRewardData().sprite);
        Assert.Equal(2, item.GetRewardData().amount);
        // A record without item data must answer a null sprite instead of throwing.
        Assert.Null(new RewardedItem().GetRewardData().sprite);
    }
}
