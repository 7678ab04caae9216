/*
 * Walks the game once from the startup scene to the map, through the first level and its reward
 * and back to the map, driven by pointer input and stepped time. It is one long chain: each step
 * relies on the scene, popup or save left by the step before, so the order can't be changed
 * freely. WaitForStart holds the walk until a named minigame is active, and PlayWounds and
 * PlayFlies then finish one minigame each. Tap and Screen turn UI elements and world positions
 * into the screen points the pointer needs.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FreshInstallWalkTests
{
    [Fact]
    public void AChildGoesFromTheStartUpThroughTheFirstLevelAndItsRewardBackToTheMap()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        // No tap is needed to leave the startup scene; it must reach the map by itself within 6
        // simulated seconds.
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Map, 6f));
        var save = SaveGameManager.Instance!;
        Assert.Equal(42, save.GetLevelUnlocked());

        // The first visit tours the map from its end back to the first world.
        var scroller = MapSceneTests.Scroller(host);
        // Let the tour end before tapping, because Tap aims at where the button is at that moment.
        host.StepSeconds(5f);
        Assert.Equal(0, scroller.NearestPage());
        Tap(host, "LevelButton1");
        var popup = host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!;
        Assert.True(popup.IsShown);
        Assert.Equal("1", popup.currentLevelText!.Text);
        host.StepSeconds(0.5f);
        Tap(host, "PlayButton");
        host.Step();
        Assert.Equal(GameScenes.Level, host.Runtime.Scenes.ActiveScene.BuildIndex);

        PlayWounds(host);
        PlayFlies(host);
        var complete = host.Runtime.FindObjectOfType<PopupCompleteController>()!;
        Assert.True(host.StepUntil(() => complete.IsShown, 15f));
        Assert.True(complete.particles!.ParticleCount > 0);
        host.StepSeconds(0.5f);
        Tap(host, "ContinueButton");
        host.StepSeconds(0.5f);
        // Read just before the claim, so the later check measures only what claiming adds, which
        // is 30 coins.
        int coins = save.GetWarehouseCoinsAmount();
        Tap(host, "ClaimButton");
        host.Step(2);

        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(coins + 30, save.GetWarehouseCoinsAmount());
        var first = MapSceneTests.Button(host, 0);
        var second = MapSceneTests.Button(host, 1);
        Assert.True(first.imgCheck!.GameObject.ActiveSelf);
        Assert.False(second.imgCheck!.GameObject.ActiveSelf);
        // Finishing the level also moves the selection on to Level2, whose button has index 1.
        Assert.Equal(E_Level_ID.Level2, LevelAssets.Of(host.Runtime).LevelData.currentLevelData!.levelID);
        Assert.True(second.imgSelected!.GameObject.ActiveSelf);
        Assert.False(first.imgSelected!.GameObject.ActiveSelf);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    private static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Runtime.Find(name)!.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    private static InteractablesMinigameController WaitForStart(HeadlessHost host, string name)
    {
        // Searched again on each check because the minigame may not exist yet. A null result fails
        // the pattern below and counts as not started.
        InteractablesMinigameController? Find() =>
            host.Runtime.FindObjectsOfType<InteractablesMinigameController>().FirstOrDefault(m => m.GameObject.Name == name);
        Assert.True(host.StepUntil(() => Find() is { isActive: true }, 20f), $"{name} did not start");
        host.StepSeconds(0.6f);
        return Find()!;
    }

    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>
    /// Neither presses nor releases, so a tool the caller has picked up stays held during the move.
    /// </summary>
    private static void MoveHeld(HeadlessHost host, Vector2 world, float seconds = 0.25f)
    {
        var from = host.Pointer;
        var target = Screen(world);
        // Rounded up and at least 1. With 0.02 s frames, 0.25 s gives 12.5, so 13 steps; the last
        // has a ratio of 1 and lands on the target.
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            host.MovePointer(Vector2.Lerp(from, target, i / (float)frames));
            host.Step();
        }
    }

    // Rubs cream on every scrape and on the germ, as a child does with the tube.
    private static void PlayWounds(HeadlessHost host)
    {
        var minigame = WaitForStart(host, WoundsMinigame.Name);
        var tube = minigame.GetComponentInChildren<ToolController>()!;
        host.Press(Screen(tube.GetComponent<SpriteRenderer>()!.Bounds.Center));
        host.Step();
        // The germ gets key 1 and comes last. The sort is stable, so the scrapes keep their list
        // order.
        foreach (var spot in minigame.interactables.OrderBy(s => s.Name == "Germ" ? 1 : 0))
        {
            MoveHeld(host, spot.Transform.Position);
            // Stays half as long again as healing needs, which leaves room for frame rounding.
            host.StepSeconds(WoundsMinigame.SecondsToHeal * 1.5f);
        }
        host.Release();
        Assert.All(minigame.interactables, s => Assert.True(s.done));
    }

    // Taps every fly with the swatter.
    private static void PlayFlies(HeadlessHost host)
    {
        var minigame = WaitForStart(host, FliesMinigame.Name);
        foreach (var fly in minigame.interactables)
        {
            // The position is read just before each press. The check on done waits until after the
            // release and a further 0.42 s, so the catch has time to take effect.
            host.Press(Screen(fly.Transform.Position));
            host.Step(3);
            host.Release();
            host.Step(2);
            host.StepSeconds(0.42f);
            Assert.True(fly.done, $"{fly.Name} was not caught");
        }
    }
}
