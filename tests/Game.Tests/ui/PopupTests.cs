using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PopupTests
{
    /// <summary>
    /// A level with one coin reward and one item reward, built in code so that the amounts below
    /// don't depend on the shipped levels.
    /// </summary>
    private static SO_LevelMinigamesData RewardLevel(LevelAssets assets) => new()
    {
        name = "RewardTestLevel",
        levelID = E_Level_ID.Level5,
        scenario = Scenery.Template(0),
        listMinigames =
        [
            new ObjectTemplate("Minigame", parent =>
            {
                var go = new GameObject("Minigame", parent);
                // The fake needs the level's own channel, since its completion is reported through
                // it.
                go.AddComponent<FakeMinigame>().channel = assets.MinigameChannel;
                return go;
            }),
        ],
        rewardWarehouseItems = [new RewardedItem { wareHouseData = ItemCatalog.Coin, amount = 50 }],
        rewardTamagotchiItems = [new RewardedTamagotchiItem { tamagotchiItemData = ItemCatalog.Get("Apple"), amount = 2 }],
    };

    // The level scene on a level of one stand-in minigame, played to its end: the level-complete popup shows.
    private static HeadlessHost EndOfLevel(Action<SaveGameManager, LevelAssets>? before = null)
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var assets = LevelAssets.Of(host.Runtime);
        // The level data and the save must be prepared before the scene loads, because the scene
        // starts from them.
        assets.LevelData.currentLevelData = RewardLevel(assets);
        before?.Invoke(SaveGameManager.Instance!, assets);
        host.LoadScene(GameScenes.Level);
        // The minigame is created some time after loading, so Complete can't be called until it is
        // found.
        Assert.True(host.StepUntil(() => host.Runtime.FindObjectOfType<FakeMinigame>() is not null, 10f));
        host.Step();
        host.Runtime.FindObjectOfType<FakeMinigame>()!.Complete();
        var complete = host.Runtime.FindObjectOfType<PopupCompleteController>()!;
        Assert.True(host.StepUntil(() => complete.IsShown, 10f));
        return host;
    }

    private static PopUpPreLevel Popup(HeadlessHost host, string name) => host.Runtime.Find(name)!.GetComponent<PopUpPreLevel>()!;

    private static void TapObject(HeadlessHost host, string name)
    {
        host.Tap(host.Runtime.Find(name)!.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    [Fact]
    public void ThePreLevelPopupShowsCoinsFirstThenItemsAndHidesTheOtherSlots()
    {
        using var host = MapSceneTests.OpenMap(42);
        var assets = LevelAssets.Of(host.Runtime);
        assets.LevelData.currentLevelData = RewardLevel(assets);
        PopupChannels.Of(host.Runtime).PreLevel.InvokeActionCompleted(0);
        var popup = Popup(host, "PreLevelPopup");

        Assert.True(popup.IsShown);
        Assert.Equal("5", popup.currentLevelText!.Text);
        Assert.NotNull(popup.levelIcon!.Sprite);
        var slots = popup.rewardDisplayElements;
        // Two rewards fill two of the four slots, and the unused ones are switched off.
        Assert.Equal([true, true, false, false], slots.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal("+50", slots[0].GetComponentInChildren<UiText>()!.Text);
        // The slot's own object may carry an Image as its background, so the icon is the first
        // Image found on another object.
        Assert.Same(ItemCatalog.Coin.icon, slots[0].GetComponentsInChildren<Image>().First(i => i.GameObject != slots[0].GameObject).Sprite);
        Assert.Equal("+2", slots[1].GetComponentInChildren<UiText>()!.Text);
        Assert.Same(ItemCatalog.Get("Apple")!.itemSprite, slots[1].rewardedItem.sprite);

        popup.HidePopup();
        host.StepSeconds(0.5f);
        // The content is checked after the wait because hiding takes a moment to switch it off.
        Assert.False(popup.content!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClaimingPaysTheCoinsAndItemsOnceAndReturnsToTheMap(bool tutorialLevelsDone)
    {
        // 98 apples and 7 coins are put in the save first, so the reward must be added to what is
        // there and not replace it.
        using var host = EndOfLevel((save, _) =>
        {
            save.AddWarehouseCoinsAmount(7);
            save.SetTamagotchiItemAmount("Apple", 98);
            if (tutorialLevelsDone) save.SetLastLevelFTUEDone();
        });
        var save = SaveGameManager.Instance!;
        // Finishing the level has paid nothing yet; the coins come with the claim.
        Assert.Equal(7, save.GetWarehouseCoinsAmount());
        host.StepSeconds(0.5f);
        TapObject(host, "ContinueButton");
        var reward = Popup(host, "RewardPopup");
        Assert.True(reward.IsShown);
        Assert.Equal("+50", reward.rewardDisplayElements[0].GetComponentInChildren<UiText>()!.Text);
        host.StepSeconds(0.5f);
        var claimer = reward.GetComponent<ClaimController>()!;
        host.Tap(host.Runtime.Find("ClaimButton")!.RectTransform!.ScreenRect.Center);
        // A second claim pays nothing more.
        claimer.ClaimReward();
        host.Step();

        // 7 + 50 coins make 57, where a second payment would give 107. Likewise 98 + 2 apples make
        // 100.
        Assert.Equal(57, save.GetWarehouseCoinsAmount());
        Assert.Equal(100, save.GetTamagotchiItemAmount("Apple", out _));
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // The video ad event is logged only when the tutorial levels are done, so a new player's
        // claim must not send it.
        Assert.Equal(tutorialLevelsDone, host.Log.Contains("Analytics: Player_VideoAds sent"));
    }

    [Fact]
    public void TheRateUsPopupShowsAtMostThreeTimes()
    {
        // Without a finished mini event the popup would not show at all, as the next test checks.
        using var host = EndOfLevel((save, _) => save.SetFirstTimeMiniEventDone(true));
        var save = SaveGameManager.Instance!;
        var channel = LevelAssets.Of(host.Runtime).RateUsPopUpChannel;
        var popup = host.Runtime.FindObjectOfType<RateUsPopUpController>()!;
        for (int showing = 1; showing <= 3; showing++)
        {
            channel.InvokeActionCompleted(0);
            Assert.True(popup.IsShown);
            Assert.Equal(showing, save.GetRateUsPopUpTimesShown());
            // The permission stays on after showings 1 and 2 and goes off with the third.
            Assert.Equal(showing < 3, save.GetRateUsPopUp());
            popup.HidePopup();
            host.StepSeconds(0.5f);
        }
        // The fourth request is ignored and must not raise the counter either.
        channel.InvokeActionCompleted(0);
        Assert.False(popup.IsShown);
        Assert.Equal(3, save.GetRateUsPopUpTimesShown());
    }

    [Fact]
    public void TheRateUsPopupWaitsForTheFirstMiniEventAndNeverReturnsAfterARating()
    {
        using var host = EndOfLevel();
        var save = SaveGameManager.Instance!;
        var channel = LevelAssets.Of(host.Runtime).RateUsPopUpChannel;
        var popup = host.Runtime.FindObjectOfType<RateUsPopUpController>()!;
        channel.InvokeActionCompleted(0);
        Assert.False(popup.IsShown);

        // The same request that was just ignored works once the mini event is done.
        save.SetFirstTimeMiniEventDone(true);
        channel.InvokeActionCompleted(0);
        Assert.True(popup.IsShown);
        host.StepSeconds(0.5f);
        TapObject(host, "RateButton");
        Assert.False(save.GetRateUsPopUp());
        // Rating leads out of the game, so the button brings up the parental gate first.
        Assert.True(host.Runtime.FindObjectOfType<ParentalGate>()!.IsShown);
        host.StepSeconds(0.5f);
        // Tapping the button counts as a rating, even though the gate has not been answered here.
        channel.InvokeActionCompleted(0);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void EscapeOnTheMapAsksBeforeLeavingAndYesQuits()
    {
        using var host = MapSceneTests.OpenMap(42);
        var exit = host.Runtime.FindObjectOfType<PopupExitController>()!;
        Assert.False(exit.IsShown);
        host.PressKey(Key.Escape);
        Assert.True(exit.IsShown);
        host.StepSeconds(0.5f);
        TapObject(host, "NoButton");
        Assert.False(exit.IsShown);
        // Answering no closes the popup without leaving, and Escape must be able to bring it back.
        Assert.False(host.Runtime.QuitRequested);

        host.PressKey(Key.Escape);
        host.StepSeconds(0.5f);
        TapObject(host, "YesButton");
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void TheExitLockedAndGatePopupsSayWhatTheyAreForWhenTheyShow()
    {
        using var host = MapSceneTests.OpenMap(42);
        var heard = new List<EVoiceID>();
        // Collects the voice lines requested on the channel, so no sound has to be played or
        // listened for.
        GameAudioRig.Ensure(host.Runtime).VoiceChannel.CompletedAction += heard.Add;

        host.PressKey(Key.Escape);
        host.Runtime.FindObjectOfType<LockedPopupController>()!.ShowPopup(0);
        host.Runtime.FindObjectOfType<ParentalGate>()!.AskFor(() => { });
        host.Step();

        // One line per popup, in the order they were shown; a popup that spoke twice would make
        // the list longer.
        Assert.Equal([EVoiceID.PopupExit, EVoiceID.LevelLocked, EVoiceID.ParentalGate], heard);
    }

    [Fact]
    public void EscapeInALevelAsksAndYesGoesBackToTheMap()
    {
        using var host = EndOfLevel();
        host.PressKey(Key.Escape);
        var exit = host.Runtime.FindObjectOfType<PopupExitController>()!;
        Assert.True(exit.IsShown);
        host.StepSeconds(0.5f);
        TapObject(host, "YesButton");
        // One more frame after the tap, so that the change of scene has taken place before it is
        // checked.
        host.Step();
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // The same popup quits the app on the map, but inside a level yes means just leaving the
        // level.
        Assert.False(host.Runtime.QuitRequested);
    }
}
