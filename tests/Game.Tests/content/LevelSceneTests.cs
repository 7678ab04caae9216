/*
 * Checks the level catalogue and the scene that plays a level from it: the scenery of each level,
 * a full run to the end panel, leaving early, and loading the scene twice. LevelAssets.Of gives
 * the levels and channels shared within a runtime. SelectLevel sets the current level there and
 * the scene plays that one, so scenes are registered and the level chosen before LoadScene.
 * Finishing a level records it in the save, while leaving with Escape must not.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LevelSceneTests
{
    [Fact]
    public void TheCatalogueHoldsEveryLevelInIdOrderInItsWorldsScenery()
    {
        using var host = new HeadlessHost();
        var assets = LevelAssets.Of(host.Runtime);
        var regular = assets.LevelData.allLevelsData;

        Assert.Equal(42, regular.Length);
        for (int id = 0; id < 42; id++)
        {
            // The array index must equal the id's number.
            Assert.Equal((E_Level_ID)id, regular[id].levelID);
            Assert.False(regular[id].isEvent);
            // Integer division gives seven levels to each of six worlds: 6 / 7 is 0 (farm), 7 / 7
            // is 1 (beach) and 41 / 7 is 5 (garden).
            Assert.Same(Scenery.Template(id / 7), regular[id].scenario);
        }
        Assert.Equal("Scenery_farm", regular[6].scenario!.Name);
        Assert.Equal("Scenery_beach", regular[7].scenario!.Name);
        Assert.Equal("Scenery_garden", regular[41].scenario!.Name);

        var miniEvent = assets.Level(E_Level_ID.ME_W3_F)!;
        Assert.True(miniEvent.isEvent);
        Assert.Equal(E_MiniEvent_ID.Snow, miniEvent.MiniEvent_ID);
        Assert.Equal("Scenery_snow", miniEvent.scenario!.Name);
        Assert.Same(regular[0], assets.LevelData.currentLevelData);
        // 42 is one past the last regular id. A refused selection returns false and leaves the
        // current level as it was, here the first one, which is selected from the start.
        Assert.False(assets.SelectLevel((E_Level_ID)42));
        Assert.Same(regular[0], assets.LevelData.currentLevelData);
    }

    [Fact]
    public void TheLevelScenePlaysTheSelectedLevelInItsSceneryAndItsPanelReturnsToTheTitle()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        Assert.Equal(GameScenes.Level, host.Runtime.Scenes.IndexOf(LevelScene.Name));
        Assert.True(LevelAssets.Of(host.Runtime).SelectLevel(E_Level_ID.Level8));
        // With one stand-in minigame the level shows only the horse's intro and end around it.
        var journal = new List<string>();
        // Replaced before the scene is loaded, so the level runs with this list. The template's
        // function runs when the level creates the minigame, and has to return the new object
        // under the given parent.
        LevelAssets.Of(host.Runtime).Level(E_Level_ID.Level8)!.listMinigames =
        [
            new ObjectTemplate("Minigame", parent =>
            {
                var go = new GameObject("Minigame", parent);
                var minigame = go.AddComponent<FakeMinigame>();
                minigame.journal = journal;
                // The level controller listens on this shared channel, so a fake with a channel of
                // its own could not report its end to the level.
                minigame.channel = LevelAssets.Of(host.Runtime).MinigameChannel;
                return go;
            }),
        ];

        host.LoadScene(GameScenes.Level);
        host.Step();

        Assert.NotNull(host.Runtime.Find("Scenery_beach"));
        var horse = host.Runtime.FindWithTag(LevelController.AnimatorTag)!;
        var skeleton = horse.GetComponent<SkeletonRenderer>()!;
        Assert.NotNull(horse.GetComponent<HorseAnimator>());
        Assert.Equal("LevelIntro", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        var panel = host.Runtime.FindObjectOfType<LevelCompletePanel>()!;
        Assert.False(panel.panel!.ActiveSelf);

        Assert.True(host.StepUntil(() => skeleton.AnimationState!.GetCurrent(0)!.Animation.Name == "LevelIdle", 5f));
        // OrthographicSize is half the view's height, so the horse must fill 50 to 70 percent of
        // it. With a size of 5 the view is 10 high and the horse 5 to 7. Measured in the idle
        // pose, as the bounds depend on the animation.
        Assert.InRange(skeleton.Bounds.Size.Y / (2f * Camera.Main!.OrthographicSize), 0.5f, 0.7f);
        // Complete is called only after the fake has noted its start, so the level is really
        // waiting for it.
        Assert.True(host.StepUntil(() => journal.Contains("start 0"), 5f));
        host.Runtime.FindObjectOfType<FakeMinigame>()!.Complete();
        Assert.True(host.StepUntil(() => panel.panel.ActiveSelf, 10f));
        // Saved levels are counted from 0, so Level8 is number 7.
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(7));
        Assert.Equal("LevelHappy", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);

        host.StepSeconds(0.5f);
        // The rectangle is read after the half-second wait, when the panel has had time to come to
        // rest.
        var button = panel.button!.GameObject.RectTransform!.ScreenRect;
        host.Tap(button.Center);
        host.Step(2);
        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void EscapeInTheMiddleOfALevelReturnsToTheTitleWithoutRecordingIt()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        Assert.True(LevelAssets.Of(host.Runtime).SelectLevel(E_Level_ID.Level3));
        host.LoadScene(GameScenes.Level);
        host.StepSeconds(1f);

        host.PressKey(Key.Escape);
        host.Step();

        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // The same query gives true after a finished level, so this shows that leaving early
        // records nothing.
        Assert.False(SaveGameManager.Instance!.IsLevelChecked((int)E_Level_ID.Level3));
    }

    [Fact]
    public void ReloadingTheLevelSceneKeepsOneAudioManagerAndOneListenerPerChannel()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var assets = LevelAssets.Of(host.Runtime);

        host.LoadScene(GameScenes.Level);
        host.Step();
        // The second load is the point of the test: listeners left over from the first would now
        // appear twice.
        host.LoadScene(GameScenes.Level);
        host.Step();

        Assert.Single(host.Runtime.FindObjectsOfType<AudioManager>());
        // Sorted by type name, so the order of subscribing doesn't matter. A leftover listener
        // would show up as a repeated name. Target is null for a static handler, so this expects
        // instance methods.
        Assert.Equal(["LevelController", "LevelProgressRow"],
            assets.MinigameChannel.CompletedAction!.GetInvocationList().Select(d => d.Target!.GetType().Name).Order());
        Assert.Single(assets.LevelChannel.CompletedAction!.GetInvocationList());
        var audio = GameAudioRig.Ensure(host.Runtime);
        Assert.Single(audio.SfxChannel.OnAudioPlayRequested!.GetInvocationList());
        var fanfare = audio.Data.Clip(LevelScene.CompleteClipName);
        // Counting listeners doesn't show that the remaining one still works, so a clip is sent
        // through the channel and must be heard on a source.
        audio.SfxChannel.RaisePlayEvent(fanfare, null, false, default);
        host.Step();
        Assert.Contains(host.Runtime.FindObjectsOfType<AudioSource>(), source => source.IsPlaying && source.Clip == fanfare);
        // Without a music emitter the left-hand chain gives null, and the check fails with a
        // readable difference instead of an exception.
        Assert.Equal(LevelScene.MusicClipName, audio.Manager.MusicEmitter?.GetClip()?.Name);
    }
}
