/*
 * Tests the timed mini events of the map: how they switch on, count down, survive leaving the map
 * and switch off. NewMap seeds the save, Map.Open builds a small map on top of it, and Leave
 * destroys that map while the save and clock live on, so Leave followed by Open acts as a new
 * visit. The rules for starting events run during Open, which is why saves and build flags are
 * prepared before it. The last test uses the full map scene instead, to follow navigation and the
 * popup.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MiniEventTests
{
    /// <summary>
    /// Holds one host and the map currently open on it. Open may be called again after Leave, and
    /// it then replaces Controller, Events and Buttons, so references taken from an earlier visit
    /// are stale.
    /// </summary>
    private sealed class Map(HeadlessHost host)
    {
        public HeadlessHost Host { get; } = host;
        public MapController Controller { get; set; } = null!;
        public MiniEventsController Events { get; set; } = null!;
        public MiniEventButton[] Buttons { get; set; } = [];
        public SaveGameManager Save => SaveGameManager.Instance!;

        // Opens a small map: six event buttons (two candidate levels each) beside the rules.
        public Map Open(int drawnLevels = 3)
        {
            var assets = LevelAssets.Of(Host.Runtime);
            var root = GameObject.CreateUI("Map");
            // The root stays inactive while it is put together, so the components do not start
            // before their fields are set; activating it at the end starts them all with complete
            // data.
            root.SetActive(false);
            Buttons = new MiniEventButton[6];
            for (int world = 0; world < 6; world++)
            {
                var go = GameObject.CreateUI($"Event{world}", root.Transform);
                var pill = GameObject.CreateUI("Countdown", go.Transform);
                var text = GameObject.CreateUI("Time", pill.Transform).AddComponent<UiText>();
                var button = go.AddComponent<MiniEventButton>();
                button.miniEventID = (E_MiniEvent_ID)world;
                // Event levels lie in pairs by world: world 3 takes entries 6 and 7.
                button.levelsToPlay = [assets.MiniEventLevels[world * 2], assets.MiniEventLevels[world * 2 + 1]];
                button.levelData = assets.LevelData;
                button.timeOutText = text;
                Buttons[world] = button;
            }
            Controller = root.AddComponent<MapController>();
            Controller.miniEventButtons = Buttons;
            Events = root.AddComponent<MiniEventsController>();
            Events.mapController = Controller;
            // Equal lower and upper limits take the chance out of the draw, so tests can name the
            // exact target.
            Events.randomRangeOfLevels = new MinMaxInt(drawnLevels, drawnLevels);
            root.SetActive(true);
            Host.Step();
            return this;
        }

        /// <summary>
        /// The step after Destroy lets the teardown finish; tests read the remaining time from the
        /// save right after this call.
        /// </summary>
        public void Leave()
        {
            Host.Runtime.Destroy(Controller.GameObject);
            Host.Step();
        }

        public bool[] Active => Buttons.Select(b => b.Active).ToArray();
    }

    /// <summary>
    /// Making the runtime current comes first, because the save manager is reached through a static
    /// Instance. The optional callback edits the save after the unlocked level is set and before
    /// any map exists. The caller owns the host and has to dispose of it.
    /// </summary>
    private static Map NewMap(int levelUnlocked, Action<SaveGameManager>? before = null)
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var save = SaveGameManager.Instance!;
        save.SetLevelUnlocked(levelUnlocked);
        before?.Invoke(save);
        return new Map(host);
    }

    [Fact]
    public void AFreshEventCountsDownFromADayAndSwitchesOffWhenItRunsOut()
    {
        var map = NewMap(7).Open();
        using var host = map.Host;
        // Activation reports whether it changed anything, so a second call on a running event
        // answers false.
        Assert.True(map.Buttons[2].ActivateButton());
        Assert.False(map.Buttons[2].ActivateButton());
        host.Step();
        Assert.Equal("23:59:59", map.Buttons[2].timeOutText!.Text);
        Assert.True(map.Buttons[2].timeOutText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(map.Save.GetMiniEventButtonValue(E_MiniEvent_ID.Snow));

        // One step now counts as an hour. Of 86400 s, 23 steps take 82800 and the earlier frame a
        // little more, which leaves just under 3600 s and shows as 00:59:59.
        host.FrameTime = 3600f;
        host.Step(23);
        Assert.True(map.Buttons[2].Active);
        Assert.Equal("00:59:59", map.Buttons[2].timeOutText!.Text);
        // This leaves less than 0.1 s, so the event must still be on; the next step of 0.1 s uses
        // up the rest.
        host.FrameTime = 3599.9f;
        host.Step();
        Assert.True(map.Buttons[2].Active);
        host.FrameTime = 0.1f;
        host.Step();
        Assert.False(map.Buttons[2].Active);
        Assert.False(map.Buttons[2].timeOutText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(map.Save.GetMiniEventButtonValue(E_MiniEvent_ID.Snow));
    }

    /// <summary>
    /// With 600 s left, 100 s away gives 500. After 599.5 s away, the half second remaining already
    /// counts as run out. A clock that was set back by an hour takes nothing off and adds nothing,
    /// so 600 stays.
    /// </summary>
    [Theory]
    [InlineData(100, true, 500)]
    [InlineData(599.5, false, 0)]
    [InlineData(-3600, true, 600)]
    public void AnEventLeftWithTimeResumesWithTheTimeAwayTakenOff(double secondsAway, bool active, double remaining)
    {
        var map = NewMap(7).Open();
        using var host = map.Host;
        map.Buttons[0].ActivateButton();
        map.Buttons[0].timeOutValue = 600;
        map.Leave();
        // The lower limit allows for the frame that Leave steps through, which may take a little
        // off the 600 s.
        Assert.InRange(map.Save.GetMiniEventButtonTimeout(E_MiniEvent_ID.Farm), 599.9f, 600f);

        host.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        map.Open();
        Assert.Equal(active, map.Buttons[0].Active);
        Assert.InRange(map.Buttons[0].timeOutValue, remaining - 0.1, remaining + 0.1);
    }

    [Fact]
    public void AnOldSaveWithoutAStampResumesFromTheLastConnectedTime()
    {
        // Just the flag and the remaining time are saved for the event, so the time away is
        // measured from the last connected time: 600 - 250 leaves 350 s.
        var map = NewMap(7, save =>
        {
            save.SetMiniEventButtonValue(true, E_MiniEvent_ID.Beach);
            save.SetMiniEventButtonTimeOut(600, E_MiniEvent_ID.Beach);
            save.SetLastConnectedTime(LocalClock.Now.AddSeconds(-250));
        }).Open();
        using var host = map.Host;
        Assert.True(map.Buttons[1].Active);
        Assert.InRange(map.Buttons[1].timeOutValue, 349.9, 350.1);
    }

    /// <summary>
    /// NaN, a value far beyond the 86400 s of a full day and a negative value are each refused: the
    /// event stays off although its saved flag is on.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(1e9f)]
    [InlineData(-5f)]
    public void AnUnusableSavedTimeLeavesTheEventOffWithALogLine(float stored)
    {
        var map = NewMap(7, save =>
        {
            save.SetMiniEventButtonValue(true, E_MiniEvent_ID.Farm);
            save.SetMiniEventButtonTimeOut(stored, E_MiniEvent_ID.Farm);
        }).Open();
        using var host = map.Host;
        Assert.False(map.Buttons[0].Active);
        Assert.True(host.Log.Contains("MiniEventButton Farm: the saved remaining time"));
    }

    [Fact]
    public void TwoCandidateLevelsTakeTurns()
    {
        var map = NewMap(7).Open();
        using var host = map.Host;
        var offered = new List<E_Level_ID>();
        for (int visit = 0; visit < 4; visit++)
        {
            map.Buttons[3].ActivateButton();
            offered.Add(map.Buttons[3].tempLevelData!.levelID);
            Assert.Equal(E_MiniEvent_ID.Desert, map.Buttons[3].tempLevelData!.MiniEvent_ID);
            // The saved flag is cleared before leaving, so the next visit finds the event off and
            // ActivateButton has to choose a level again.
            map.Save.SetMiniEventButtonValue(false, E_MiniEvent_ID.Desert);
            map.Leave();
            map.Open();
        }
        // Four visits must give the order A, B, A, B, which shows that the turn is remembered when
        // the map is rebuilt.
        Assert.Equal(offered[0], offered[2]);
        Assert.Equal(offered[1], offered[3]);
        Assert.NotEqual(offered[0], offered[1]);
    }

    [Fact]
    public void TheLevelCountRuleFiresOnTheVisitThatMeetsTheDrawnTargetThenDrawsAgain()
    {
        // Level 14 means two completed worlds, so two events are eligible. Two levels are counted
        // against a drawn target of 3, and nothing may fire yet.
        var map = NewMap(14, save =>
        {
            save.AddLevelFromTheLastEvent();
            save.AddLevelFromTheLastEvent();
        }).Open(drawnLevels: 3);
        using var host = map.Host;
        Assert.Equal(3, map.Save.GetLevelToGenerateMiniEvent());
        Assert.DoesNotContain(true, map.Active);

        map.Leave();
        map.Save.AddLevelFromTheLastEvent();
        map.Open(drawnLevels: 3);
        Assert.Single(map.Active, true);
        // Which of the two eligible events is chosen is left open, so the test accepts either.
        Assert.Contains(map.Active.Take(2), a => a);
        Assert.Equal(0, map.Save.GetLevelFromTheLastEvent());
        // Zero means that no target is drawn. Firing resets both counters, and the new target
        // appears on the next visit, here 4.
        Assert.Equal(0, map.Save.GetLevelToGenerateMiniEvent());

        map.Leave();
        map.Open(drawnLevels: 4);
        Assert.Equal(4, map.Save.GetLevelToGenerateMiniEvent());
    }

    [Fact]
    public void WithNoWorldCompletedNothingFiresAndTheCountStaysZero()
    {
        // Level 6 is one short of completing the first world. The count of 5 meets the target of 5
        // and three days have passed, yet neither rule may fire, and the count is put back to 0.
        var map = NewMap(6, save =>
        {
            for (int i = 0; i < 5; i++) save.AddLevelFromTheLastEvent();
            save.SetLastConnectedTime(LocalClock.Now.AddDays(-3));
        }).Open(drawnLevels: 5);
        using var host = map.Host;
        Assert.DoesNotContain(true, map.Active);
        Assert.Equal(0, map.Save.GetLevelFromTheLastEvent());
    }

    /// <summary>
    /// A normal build is tested just past eight hours (481 minutes), a development build after 9
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(false, 481)]
    [InlineData(true, 9)]
    public void BeingAwayLongEnoughSwitchesAnEventOnAndRestartsTheAbsenceClock(bool development, int minutesAway)
    {
        var map = NewMap(7, save => save.SetLastConnectedTime(LocalClock.Now.AddMinutes(-minutesAway)));
        using var host = map.Host;
        // The build flag has to be set before the map opens, as the absence rule is applied then.
        host.Runtime.Services.IsDevelopmentBuild = development;
        map.Open();
        Assert.Equal([true, false, false, false, false, false], map.Active);
        // The last connected time has moved to the present, so the same absence cannot start
        // another event on the next visit.
        Assert.Equal(0, map.Save.CalculateTimeSpam(LocalClock.Now), 3);
    }

    [Fact]
    public void TriggeringWithEveryEligibleEventOnDoesNothing()
    {
        var map = NewMap(7).Open();
        using var host = map.Host;
        // With level 7 unlocked, Farm is the one eligible event; once it is on, the trigger has
        // nothing left to choose.
        map.Buttons[0].ActivateButton();
        map.Controller.TriggerMiniEvent();
        Assert.Equal([true, false, false, false, false, false], map.Active);
    }

    [Fact]
    public void CompletingEveryWorldSwitchesAllSixEventsOnOnce()
    {
        var map = NewMap(42).Open();
        using var host = map.Host;
        Assert.All(map.Active, Assert.True);
        Assert.True(map.Save.GetAllLevelsCompletedEvent());

        // Clearing the saved flags makes the second visit start with the events off. They stay off
        // because the save remembers that the completion reward was given.
        foreach (var button in map.Buttons) map.Save.SetMiniEventButtonValue(false, button.miniEventID);
        map.Leave();
        map.Open();
        Assert.DoesNotContain(true, map.Active);
    }

    [Fact]
    public void TheMapShortcutTravelsToTheFirstActiveEventsPage()
    {
        using var host = MapSceneTests.OpenMap(42);
        var scroller = MapSceneTests.Scroller(host);
        var events = MapSceneTests.EventButtons(host);
        Assert.All(events, e => Assert.True(e.Active));
        Assert.True(host.Runtime.Find("MiniEventNavButton")!.ActiveSelf);
        // Farm is ended by hand: its saved flag is cleared and its time cut to 0.01 s, which two
        // steps use up. The first active event is then number 1, on page 1.
        SaveGameManager.Instance!.SetMiniEventButtonValue(false, E_MiniEvent_ID.Farm);
        events[0].timeOutValue = 0.01;
        host.Step(2);
        Assert.False(events[0].Active);

        host.Tap(host.Runtime.Find("MiniEventNavButton")!.RectTransform!.ScreenRect.Center);
        // The scroller needs time to travel before its nearest page is read.
        host.StepSeconds(1f);
        Assert.Equal(1, scroller.NearestPage());

        host.Tap(events[1].GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
        var assets = LevelAssets.Of(host.Runtime);
        Assert.True(assets.LevelData.currentLevelData!.isEvent);
        var popup = host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!;
        Assert.True(popup.IsShown);
        // Mini-event levels have no display number, so the popup's level text must be empty.
        Assert.Equal("", popup.currentLevelText!.Text);
    }
}
