/*
 * Exercises the farm's cheat controller: it must be missing by default and, once the development
 * flag is set, grant coins and items, finish the tutorial and wipe the save. The tests set the
 * flag and seed the save before Open, so the scene loads with both in force. They then call the
 * controller's methods directly and read the outcome back through the save.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CheatControllerTests
{
    [Fact]
    public void WithoutTheDevelopmentFlagTheFarmCarriesNoCheats()
    {
        using var farm = new FarmHarness();
        farm.Open();
        farm.Host.Step(2);
        Assert.Null(farm.Host.Runtime.FindObjectOfType<CheatController>());
        Assert.Null(farm.Host.Runtime.Find("CheatButton"));
    }

    [Fact]
    public void InADevelopmentBuildThePanelOpensAndItsCheatsWork()
    {
        using var farm = new FarmHarness();
        farm.Host.Runtime.Services.IsDevelopmentBuild = true;
        farm.Open();
        var cheats = farm.Host.Runtime.FindObjectOfType<CheatController>()!;
        Assert.True(cheats.cheatUI!.ActiveSelf);
        farm.Tap(cheats.cheatUI.GetComponent<Button>()!);
        Assert.True(cheats.panelCheats!.ActiveSelf);

        cheats.AddCoins();
        farm.Host.Step(3);
        // The controller is looked up afresh after stepping instead of being kept, so the test
        // holds even if the scene's objects are rebuilt in between.
        farm.Host.Runtime.FindObjectOfType<CheatController>()!.AddCoins();
        farm.Host.Step(3);
        Assert.Equal(1000, farm.Save.GetWarehouseCoinsAmount());
        Assert.Equal(FarmScene.BuildIndex, farm.Host.Runtime.Scenes.ActiveScene.BuildIndex);

        farm.Host.Runtime.FindObjectOfType<CheatController>()!.AddTamagotchiItems();
        farm.Host.Step(3);
        Assert.All(ItemCatalog.ItemNames, name => Assert.Equal(CheatController.CheatItemCount, farm.Save.GetTamagotchiItemAmount(name, out _)));
        Assert.Equal("x20", farm.Slot("Apple").amount!.Text);
    }

    /// <summary>
    /// The cheat starts at the unlocked level: with 1, level 0 stays unchecked while 1 and 2 become
    /// checked; with 3, none of levels 0 to 2 is touched.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, true, true })]
    [InlineData(3, new[] { false, false, false })]
    public void CompletingTheTutorialCompletesTheRemainingTutorialLevelsAndTheFirstShelter(int unlocked, bool[] completed)
    {
        using var farm = new FarmHarness();
        farm.Host.Runtime.Services.IsDevelopmentBuild = true;
        farm.Save.SetLevelUnlocked(unlocked);
        farm.Open();
        farm.Host.Runtime.FindObjectOfType<CheatController>()!.CompleteFTUE();
        for (int id = 0; id < completed.Length; id++) Assert.Equal(completed[id], farm.Save.IsLevelChecked(id));
        Assert.Equal(EShelterState.finished, farm.Save.GetShelterState(0));
        Assert.True(farm.Save.GetIsFTUECompleted());
        Assert.True(farm.Save.GetFirstTimeMiniEventDone());
        Assert.Equal(1, farm.Host.Log.Count("lastLevelUnlocked: " + unlocked));
    }

    [Fact]
    public void ClearingTheSaveForgetsEverything()
    {
        using var farm = new FarmHarness();
        farm.Host.Runtime.Services.IsDevelopmentBuild = true;
        // A completed level and 70 coins give the wipe something to remove; on an empty save the
        // zeros below would prove nothing.
        farm.Save.SetLevelCompleted(0);
        farm.Save.AddWarehouseCoinsAmount(70);
        farm.Open();
        farm.Host.Runtime.FindObjectOfType<CheatController>()!.ClearSaveGame();
        farm.Host.Step(2);
        Assert.Equal(0, farm.Save.GetWarehouseCoinsAmount());
        Assert.False(farm.Save.IsLevelChecked(0));
        Assert.Equal(0, farm.Save.GetLevelUnlocked());
    }
}
