/*
 * Drives the map scene in a headless host: where the view opens, which buttons are locked, how the
 * path icon and the scrolling move, and what a tap on a level does. Most tests go through OpenMap,
 * which prepares the save, loads the scene and steps it, and then find objects by name or type and
 * send taps or drags at their screen rectangles. Level ids count from zero while object names and
 * visible numbers count from one. The worlds hold seven levels each, so ids 14 to 20 sit on page
 * 2.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MapSceneTests
{
    /// <summary>
    /// The save is written before the scene loads, so the map is built from it. The tutorial is
    /// marked as completed because a fresh save would start it, and its shield keeps taps from the
    /// buttons. The caller owns the returned host and must dispose it.
    /// </summary>
    internal static HeadlessHost OpenMap(int levelUnlocked, Action<SaveGameManager>? before = null, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width: width, height: height);
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var save = SaveGameManager.Instance!;
        save.SetLevelUnlocked(levelUnlocked);
        save.SetFirstTimePlayed(false);
        save.SetFTUECompleted();
        // Runs after the defaults above and before the load, so a test can override them or act as
        // if a level had just been played.
        before?.Invoke(save);
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        return host;
    }

    internal static ScrollController Scroller(HeadlessHost host) => host.Runtime.FindObjectOfType<ScrollController>()!;

    /// <summary>
    /// Takes the id counted from zero: id 9 finds "LevelButton10".
    /// </summary>
    internal static LevelButton Button(HeadlessHost host, int id) => host.Runtime.Find($"LevelButton{id + 1}")!.GetComponent<LevelButton>()!;

    internal static MiniEventButton[] EventButtons(HeadlessHost host) => host.Runtime.FindObjectOfType<MapController>()!.miniEventButtons;

    /// <summary>
    /// Id 9 lies on page 9 / 7 = 1. The value 42 is one past the last button, id 41, and means that
    /// every level is open; the view then stays on page 5, the last world, instead of going on to
    /// page 6.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(42, 5)]
    [InlineData(0, 0)]
    public void TheViewOpensOnTheNewestLevelsWorldWithEveryLevelUpToItOpen(int levelUnlocked, int page)
    {
        using var host = OpenMap(levelUnlocked);
        var scroller = Scroller(host);
        Assert.Equal(page, scroller.NearestPage());
        Assert.True(Vector2.Distance(scroller.scrollContentPositions[page], scroller.scrollRect!.Content!.AnchoredPosition) < 1f);
        for (int id = 0; id < 42; id++)
        {
            var button = Button(host, id);
            // The newest level itself is open: with 9 unlocked, ids 0 to 9 are open and 10 to 41
            // locked. With 42 none is locked.
            Assert.Equal(id > levelUnlocked, button.isLocked);
            Assert.Equal(id > levelUnlocked, button.imgLock!.GameObject.ActiveSelf);
            Assert.Equal((id + 1).ToString(), button.unlockedText!.Text);
            Assert.Same(id > levelUnlocked ? button.lockedSprite : button.unlockedSprite, button.face!.Sprite);
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The shapes run from a square to a very wide window, so both a narrow width and a low height
    /// get their turn at squeezing the page.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 800)]
    public void EveryButtonOfTheShownWorldIsWhollyOnScreenWhateverTheWindowsShape(int width, int height)
    {
        using var host = OpenMap(16, width: width, height: height);
        Assert.Equal(2, Scroller(host).NearestPage());
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        for (int id = 14; id < 21; id++)
        {
            var rect = Button(host, id).GameObject.RectTransform!.ScreenRect;
            // The rectangle and the window are both aligned to the axes, so two opposite corners
            // inside mean the whole button is inside.
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"level {id + 1} at {rect} leaves the {width}x{height} window");
        }
        // Ids 13 and 21 are the nearest neighbours on the pages before and after; their centres
        // must be off screen, so a page may not fit merely by being shrunk until others show.
        Assert.False(screen.Contains(Button(host, 13).GameObject.RectTransform!.ScreenRect.Center));
        Assert.False(screen.Contains(Button(host, 21).GameObject.RectTransform!.ScreenRect.Center));
    }

    [Fact]
    public void ThePathIconWalksFromTheNewestLevelsWaypointTowardsTheNextInTwoSeconds()
    {
        using var host = OpenMap(9);
        var icon = host.Runtime.FindObjectOfType<NavIconController>()!;
        // One waypoint more than the 42 levels, so the icon still has a point to stand on when the
        // unlocked value is 42.
        Assert.Equal(43, icon.wayPoints.Length);
        var from = icon.wayPoints[9].Position;
        var to = icon.wayPoints[10].Position;
        // Only the two frames of OpenMap have passed, so the icon has hardly left its start. One
        // second later it should be halfway, and after 2.5 seconds in all it has arrived, with
        // step resting at exactly 1 rather than running past it.
        Assert.True(Vector2.Distance(from, icon.Transform.Position) < Vector2.Distance(from, to) * 0.1f);
        host.StepSeconds(1f);
        Assert.True(Vector2.Distance((from + to) / 2, icon.Transform.Position) < Vector2.Distance(from, to) * 0.1f);
        host.StepSeconds(1.5f);
        Assert.True(Vector2.Distance(to, icon.Transform.Position) < 0.5f);
        Assert.Equal(1f, icon.step);
    }

    [Fact]
    public void AFlingOntoTheExtraPageSpringsBackToTheLastWorld()
    {
        using var host = OpenMap(42);
        var scroller = Scroller(host);
        var view = scroller.scrollRect!.GameObject.RectTransform!.ScreenRect;
        // The short drag from right to left gives the content speed towards the page after the
        // last world. The insets of 60 and 40 keep both ends within the scroll view.
        host.Drag(new Vector2(view.Max.X - 60, view.Center.Y), new Vector2(view.Min.X + 40, view.Center.Y), seconds: 0.12f);
        host.Step();
        // Just after the release the content may already be nearest to page 6 or still be carried
        // by its speed; either proves that the fling took hold before the return is checked.
        Assert.True(scroller.NearestPage() == 6 || scroller.doEvaluateVelocity);
        host.StepSeconds(3f);
        Assert.Equal(5, scroller.NearestPage());
        Assert.True(Vector2.Distance(scroller.scrollContentPositions[5], scroller.scrollRect.Content!.AnchoredPosition) < 1f);
    }

    [Fact]
    public void ALockedLevelOpensTheLockedPopupAndKeepsTheSelection()
    {
        using var host = OpenMap(9);
        var assets = LevelAssets.Of(host.Runtime);
        var selected = assets.LevelData.currentLevelData;
        // Id 11 is above the unlocked 9. The selection is remembered before the tap, so that it
        // can be compared as the same object afterwards.
        var locked = Button(host, 11);
        host.Tap(locked.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();

        Assert.True(host.Runtime.FindObjectOfType<LockedPopupController>()!.IsShown);
        Assert.False(host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!.IsShown);
        Assert.Same(selected, assets.LevelData.currentLevelData);
    }

    [Fact]
    public void AnOpenLevelIsSelectedAndItsPopupPlaysIt()
    {
        using var host = OpenMap(9);
        var assets = LevelAssets.Of(host.Runtime);
        var button = Button(host, 8);
        host.Tap(button.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
        var popup = host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!;
        Assert.True(popup.IsShown);
        Assert.Same(assets.Level(E_Level_ID.Level9), assets.LevelData.currentLevelData);
        Assert.Equal("9", popup.currentLevelText!.Text);
        Assert.True(button.imgSelected!.GameObject.ActiveSelf);

        host.StepSeconds(0.5f);
        // The button's rectangle is read after the half second, so the tap goes to where the
        // button is by then.
        host.Tap(popup.playButton!.GameObject.RectTransform!.ScreenRect.Center);
        host.Step(2);
        Assert.Equal(GameScenes.Level, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void CompletingTheHighestLevelSelectsAndAnnouncesTheNextAndOpensItsWorldsEvent()
    {
        using var host = OpenMap(13, save =>
        {
            // The callback runs before OpenMap has returned, so the host is not yet at hand and
            // the runtime is reached through Runtime.Current.
            LevelAssets.Of(Runtime.Current!).SelectLevel((E_Level_ID)13);
            save.SetShowPopupUnlockLevel(save.SetLevelCompleted(13));
        });
        var assets = LevelAssets.Of(host.Runtime);
        // Id 13 closes the second world, so the next level, id 14, is the first of the third and
        // its popup reads "15". The finished world's event is events[1].
        Assert.Equal((E_Level_ID)14, assets.LevelData.currentLevelData!.levelID);
        var popup = host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!;
        Assert.True(popup.IsShown);
        Assert.Equal("15", popup.currentLevelText!.Text);
        var events = EventButtons(host);
        Assert.True(events[1].Active);
        Assert.True(Button(host, 13).imgCheck!.GameObject.ActiveSelf);
        // The request to announce the unlocked level is used up once the popup has shown.
        Assert.False(SaveGameManager.Instance!.CheckShowUnlockedPopup());
    }

    [Fact]
    public void AfterALevelPlayedWithEveryLevelOpenTheNextLevelIsSelectedQuietly()
    {
        // Completing level 0 opens nothing new when all levels are open, so the selection moves on
        // to Level2 but no popup appears.
        using var host = OpenMap(42, save =>
        {
            LevelAssets.Of(Runtime.Current!).SelectLevel(E_Level_ID.Level1);
            save.SetShowPopupUnlockLevel(save.SetLevelCompleted(0));
        });
        var assets = LevelAssets.Of(host.Runtime);
        Assert.Equal(E_Level_ID.Level2, assets.LevelData.currentLevelData!.levelID);
        Assert.False(host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!.IsShown);
        Assert.True(Button(host, 0).imgCheck!.GameObject.ActiveSelf);
        // The check mark stands for a completed level, not for an open one.
        Assert.False(Button(host, 1).imgCheck!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMapSpeaksItsGreetingOnArrival()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var heard = new List<EVoiceID>();
        // The listener has to be attached before the scene loads. OpenMap would already have
        // stepped the map by the time it returned, and the greeting would have gone unheard.
        GameAudioRig.Ensure(host.Runtime).VoiceChannel.CompletedAction += heard.Add;
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        Assert.Equal([EVoiceID.L0M0], heard);
    }
}
