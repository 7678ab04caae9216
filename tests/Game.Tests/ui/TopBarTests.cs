/*
 * Tests the top bar on a headless host, through real taps and through the save and channel objects
 * it works with. Each test gets its host from Screen, which loads a scene holding only the bar,
 * and disposes it at the end. The save is reached through SaveGameManager.Instance, so a test must
 * call Screen before touching it.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TopBarTests
{
    // A screen of its own with nothing but the top bar, as any scene would build it.
    private static (HeadlessHost Host, TopBarController Bar) Screen(Action<SaveGameManager>? before = null, bool gameScenes = true)
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        if (gameScenes) GameScenes.Register(host.Runtime);
        // Runs before the scene loads, so the bar is built from the save state the test prepared.
        before?.Invoke(SaveGameManager.Instance!);
        TopBarController? bar = null;
        var horses = new SO_TamagotchiChannel { name = "TamagotchiChannel" };
        host.Runtime.Scenes.Register(50, "TopBarTest", _ => bar = TopBar.Build(host.Runtime, UiFactory.CreateCanvas("Canvas").Transform, tamagotchiChannel: horses));
        host.LoadScene(50);
        host.Step(2);
        return (host, bar!);
    }

    /// <summary>
    /// Taps the centre of the named object's screen rectangle, then steps once so the result can be
    /// asserted; an unknown name throws here.
    /// </summary>
    private static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Runtime.Find(name)!.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    [Fact]
    public void TheBalanceIsReadFromTheSaveEveryTime()
    {
        var (host, bar) = Screen();
        using var _ = host;
        Assert.Equal("0", bar.coinsText!.Text);
        SaveGameManager.Instance!.AddWarehouseCoinsAmount(30);
        // Adding coins alone leaves the label at its old text; only the channel event below makes
        // it show 30.
        Assert.Equal("0", bar.coinsText.Text);
        // Closing a horse screen (where coins may be spent) refreshes it.
        bar.tamagotchiChannel!.InvokeTamagotchiDisabled(0);
        Assert.Equal("30", bar.coinsText.Text);
    }

    [Fact]
    public void TheSoundSwitchMutesThroughTheMasterVolumeAndIsSaved()
    {
        var (host, bar) = Screen();
        using var _ = host;
        var volumes = new List<float>();
        // Subscribed before the first tap, so the list holds just the volumes raised by the taps:
        // 0 for mute, then 1.
        GameAudioRig.Ensure(host.Runtime).MasterVolumeChannel.OnEventRaised += volumes.Add;
        Assert.Same(bar.audioImgs[0], bar.btnAudioImg!.Sprite);

        Tap(host, "SoundButton");
        Assert.Same(bar.audioImgs[1], bar.btnAudioImg.Sprite);
        Assert.Equal([0f], volumes);
        var save = SaveGameManager.Instance!;
        // Sets the field to the wrong value on purpose, so the load must bring back the stored
        // false for the assert to pass.
        save.audioEnabled = true;
        save.LoadAudioEnabled();
        Assert.False(save.audioEnabled);

        Tap(host, "SoundButton");
        Assert.Same(bar.audioImgs[0], bar.btnAudioImg.Sprite);
        Assert.Equal([0f, 1f], volumes);
    }

    [Fact]
    public void TheHomeButtonOpensTheMap()
    {
        var (host, _) = Screen();
        using var __ = host;
        Tap(host, "HomeButton");
        host.Step();
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFarmButtonShowsOnceTheFirstMiniEventIsDone(bool done)
    {
        var (host, bar) = Screen(save => save.SetFirstTimeMiniEventDone(done));
        using var _ = host;
        Assert.Equal(done, bar.wareHouseButton!.ActiveSelf);
    }

    [Fact]
    public void WithoutAFarmSceneTheFarmButtonSaysSoAndStays()
    {
        // Leaves the game scenes unregistered but the farm button visible, so the tap reaches it
        // and scene 50 stays active.
        var (host, _) = Screen(save => save.SetFirstTimeMiniEventDone(true), gameScenes: false);
        using var __ = host;
        Assert.False(host.Runtime.Scenes.IsRegistered(GameScenes.Farm));
        Tap(host, "FarmButton");
        host.Step();
        Assert.Equal(50, host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.True(host.Log.Contains("scene 3 is not part of the game yet"));
    }
}
