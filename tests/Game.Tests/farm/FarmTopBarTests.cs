/*
 * Follows the farm's top bar from its opening balance through a spend to the home button, which
 * must load the map scene.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FarmTopBarTests
{
    [Fact]
    public void TheFarmWearsTheSharedTopBarWhoseBalanceFollowsTheStoreAndWhoseHomeButtonOpensTheMap()
    {
        using var farm = new FarmHarness();
        farm.Save.SetFTUECompleted();
        farm.Save.AddWarehouseCoinsAmount(40);
        farm.Open();

        var bar = farm.Host.Runtime.FindObjectOfType<TopBarController>()!;
        Assert.Null(bar.wareHouseButton);
        Assert.Equal("40", bar.coinsText!.Text);

        farm.Save.AddWarehouseCoinsAmount(-15);
        // The test raises this event to make the bar show the changed save: 40 - 15 = 25.
        farm.Host.Runtime.FindObjectOfType<SheltersController>()!.tamagotchiChannel!.InvokeTamagotchiDisabled(0);
        Assert.Equal("25", bar.coinsText.Text);

        farm.Tap(bar.homeButton!);
        farm.Host.Step();
        Assert.Equal(GameScenes.Map, farm.Host.Runtime.Scenes.ActiveScene.BuildIndex);
    }
}
