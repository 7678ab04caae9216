/*
 * Plays the tutorial from end to end and checks how it resumes, ends or is replayed. Launch opens
 * the map on a given key-value store, and the helpers then step the host until the tutorial itself
 * changes scene, finish levels through the minigame channel and tap buttons by their screen
 * rectangles. The saved step number is the thread through it all: it tells where the tutorial
 * stands and survives a restart, because tests that need one write the save with a first host and
 * open a second on the same store.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TutorialWalkTests
{
    // A launch through the start-up unlocks every level, which ends the tutorial; a fresh save opened
    // straight on the map is how the tutorial is met.
    private static HeadlessHost Launch(IKeyValueStore store)
    {
        // The store is set before the runtime is made current and before any scene loads, so the
        // save is read from the caller's store from the start.
        var host = new HeadlessHost(frameTime: 0.02f, width: 1920, height: 1080);
        host.Runtime.Services.Store = store;
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        return host;
    }

    private static int Scene(HeadlessHost host) => host.Runtime.Scenes.ActiveScene.BuildIndex;

    /// <summary>
    /// Looked up at each use instead of being kept, since a test may write through one host and
    /// then carry on with another.
    /// </summary>
    private static SaveGameManager Save => SaveGameManager.Instance!;

    private static float FadeLevel => Fade.Instance!.image!.Color.A;

    [Fact]
    public void AFreshSaveWalksAllTwentyOneStepsAcrossMapLevelsAndFarm()
    {
        var store = new MemoryKeyValueStore();
        using var host = Launch(store);
        Save.SetFirstTimeWareHouse(false);
        var spoken = new List<EVoiceID>();
        // Attached once and kept across all the scene changes, so the list's last entry is the
        // latest voice line whichever scene is open.
        GameAudioRig.Ensure(host.Runtime).VoiceChannel.CompletedAction += spoken.Add;

        // Step 1 uncovers the map at once; step 2 tours it while the shield keeps taps away.
        Assert.Equal(2, Save.GetCurrentFTUEStep());
        Assert.True(FadeLevel > 0.9f);
        Assert.NotNull(host.Runtime.Find("FTUEShield"));
        host.Tap(host.Runtime.Find("LevelButton1")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.False(host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!.IsShown);

        // Nothing is tapped to open a level: the tutorial does it. Each round takes four steps, so
        // the levels open at steps 6, 10 and 14 and finishing them moves the save to 7, 11 and 15.
        for (int level = 0; level < 3; level++)
        {
            Assert.True(host.StepUntil(() => Scene(host) == GameScenes.Level, 20f), $"level {level + 1} did not open");
            Assert.Equal((E_Level_ID)level, LevelAssets.Of(host.Runtime).LevelData.currentLevelData!.levelID);
            host.Step(2);
            Assert.Equal(6 + level * 4, Save.GetCurrentFTUEStep());
            PlayLevel(host);
            Assert.Equal(7 + level * 4, Save.GetCurrentFTUEStep());
            ClaimReward(host);
            Assert.Equal(GameScenes.Map, Scene(host));
            Assert.False(Save.GetIsFTUECompleted());
        }

        Assert.True(host.StepUntil(() => Scene(host) == GameScenes.Farm, 10f));
        host.Step(2);
        Assert.Equal(18, Save.GetCurrentFTUEStep());
        var home = host.Runtime.Find("HomeButton")!;
        // The way home is shut while the farm's step runs: the button neither reacts nor is drawn,
        // so the player cannot leave before the horse is in.
        Assert.False(home.GetComponent<Button>()!.IsInteractable());
        Assert.False(home.GetComponent<Image>()!.Enabled);

        var shelter = host.Runtime.FindObjectsOfType<Shelter>().Single(s => s.worldIndex == 0);
        Assert.Equal(EVoiceID.FarmBuild, spoken[^1]);
        host.StepSeconds(2.5f);
        // The shelter needs two taps, one to build and one for the horse, and each is offered only
        // in its own state. The pauses give the shelter time to get from one to the next.
        TapState(host, shelter, EShelterState.buyAvailable);
        Assert.Equal(EVoiceID.FarmHorse, spoken[^1]);
        host.StepSeconds(1.5f);
        TapState(host, shelter, EShelterState.built);
        // The tap alone does not finish the step; it stays at 18 at first and moves to 19 in the
        // seconds that follow.
        Assert.Equal(18, Save.GetCurrentFTUEStep());
        host.StepSeconds(2.5f);
        Assert.Equal(19, Save.GetCurrentFTUEStep());

        // The return to the map is again the tutorial's own doing, and the remaining steps up to
        // 21 pass within two frames of arriving.
        Assert.True(host.StepUntil(() => Scene(host) == GameScenes.Map, 10f));
        host.Step(2);
        Assert.True(Save.GetIsFTUECompleted());
        Assert.Equal(21, Save.GetCurrentFTUEStep());
        Assert.Null(host.Runtime.Find("FTUEShield"));
        host.StepSeconds(3f);
        Assert.True(FadeLevel < 0.01f);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    // The saved step and whether the first horse had arrived when the game was left; the scene the
    // resumed tutorial opens, the step stored once it is open and the level it offers again.
    [Theory]
    [InlineData(2, false, GameScenes.Map, 3, -1)]
    [InlineData(5, false, GameScenes.Level, 6, 0)]
    [InlineData(6, false, GameScenes.Level, 6, 0)]
    [InlineData(10, false, GameScenes.Level, 10, 1)]
    [InlineData(14, false, GameScenes.Level, 14, 2)]
    [InlineData(18, false, GameScenes.Farm, 18, -1)]
    [InlineData(19, true, GameScenes.Farm, 19, -1)]
    [InlineData(21, true, GameScenes.Map, 21, -1)]
    public void ARestartResumesAtTheMapStepThatOpenedTheInterruptedVisit(int saved, bool horseArrived, int sceneOpened, int storedWhenOpen, int levelOffered)
    {
        var store = new MemoryKeyValueStore();
        // The first host only writes the save and is disposed at the end of this block, before the
        // second one starts on the same store, as when a game is closed and opened again.
        using (var before = new HeadlessHost())
        {
            before.Runtime.Services.Store = store;
            before.Runtime.MakeCurrent();
            Save.SetCurrentFTUEStep(saved);
            Save.SetFirstTimePlayed(false);
            Save.SetFirstTimeWareHouse(false);
            // Derives the levels that would be open at the saved step: 10 gives 7 / 4 = 1, 14
            // gives 11 / 4 = 2 and 18 gives 15 / 4 = 3. Steps 2 to 6 give 0. The cap matters for
            // 21, where 18 / 4 = 4 would make the old player check end the tutorial.
            Save.SetLevelUnlocked(Math.Clamp((saved - 3) / 4, 0, 3));
            if (horseArrived) Save.SetShelterState(EShelterState.finished, 0);
        }

        using var host = Launch(store);
        // Any one of three signs ends the wait, because the cases differ: most leave the map, step
        // 2 stays there and moves on to 3, and step 21 completes on the map.
        Assert.True(host.StepUntil(() => Scene(host) != GameScenes.Map || Save.GetIsFTUECompleted() || Save.GetCurrentFTUEStep() > saved, 20f));
        host.Step(2);
        Assert.Equal(sceneOpened, Scene(host));
        Assert.Equal(storedWhenOpen, Save.GetCurrentFTUEStep());
        // A value of -1 marks the cases in which no level is offered, so there is no selection to
        // compare.
        if (levelOffered >= 0)
            Assert.Equal((E_Level_ID)levelOffered, LevelAssets.Of(host.Runtime).LevelData.currentLevelData!.levelID);
        if (horseArrived)
        {
            // A horse that arrived before the restart does not hold the farm's step: the tutorial ends back on the map.
            Assert.True(host.StepUntil(() => Save.GetIsFTUECompleted(), 30f));
            Assert.Equal(GameScenes.Map, Scene(host));
        }
    }

    /// <summary>
    /// The three tutorial levels leave the unlocked value at 3, so 3 must still count as being in
    /// the tutorial and 4 is the first value that ends it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(42, true)]
    public void TheOldPlayerCheckEndsTheTutorialOnlyBeyondItsLastLevel(int levelUnlocked, bool completed)
    {
        var store = new MemoryKeyValueStore();
        using (var before = new HeadlessHost())
        {
            before.Runtime.Services.Store = store;
            before.Runtime.MakeCurrent();
            Save.SetLevelUnlocked(levelUnlocked);
        }
        using var host = Launch(store);
        Assert.Equal(completed, Save.GetIsFTUECompleted());
        Assert.Equal(completed, Save.GetIsLastLevelFTUECompleted());
        // Ending the tutorial this way also hands over what it would have given: the first shelter
        // is finished, as if built with its horse.
        Assert.Equal(completed ? EShelterState.finished : EShelterState.mapIncompleted, Save.GetShelterState(0));
        // The shield is there exactly as long as the tutorial runs, so its absence has to match
        // the completed flag.
        Assert.Equal(completed, host.Runtime.Find("FTUEShield") is null);
    }

    [Fact]
    public void ALaunchThroughTheStartUpNeverShowsTheTutorialAndTheCheatReplaysIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f, width: 1920, height: 1080);
        host.Runtime.Services.IsDevelopmentBuild = true;
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        Assert.True(host.StepUntil(() => Scene(host) == GameScenes.Map, 6f));
        Assert.True(Save.GetIsFTUECompleted());
        Assert.Null(host.Runtime.Find("FTUEShield"));

        // The cheat is used from the farm, so finding the map open two frames later shows that the
        // replay changes the scene itself. Step 2 is also where a fresh save stands at that point.
        host.LoadScene(GameScenes.Farm);
        host.Step(3);
        host.Runtime.FindObjectOfType<CheatController>()!.ReplayFTUE();
        host.Step(2);
        Assert.Equal(GameScenes.Map, Scene(host));
        Assert.False(Save.GetIsFTUECompleted());
        Assert.Equal(2, Save.GetCurrentFTUEStep());
        Assert.NotNull(host.Runtime.Find("FTUEShield"));
    }

    /// <summary>
    /// Finishes the open level without playing it, by raising the channel's completed action once
    /// for each minigame, half a second apart. The level scene must already be active.
    /// </summary>
    private static void PlayLevel(HeadlessHost host)
    {
        var level = host.Runtime.FindObjectOfType<LevelController>()!;
        var channel = level.minigameChannel!;
        // The array stays empty until the level has set up its minigames, so the count is taken
        // only after this wait.
        Assert.True(host.StepUntil(() => level.minigames.Length > 0, 10f));
        int count = level.minigames.Length;
        // Read before the loop, because the completions are what moves the step; reading it later
        // could miss the change the final wait looks for.
        int before = Save.GetCurrentFTUEStep();
        for (int i = 0; i < count; i++)
        {
            host.StepSeconds(0.5f);
            channel.InvokeActionCompleted(0);
        }
        Assert.True(host.StepUntil(() => Save.GetCurrentFTUEStep() > before, 15f));
    }

    /// <summary>
    /// Waits for the popup of a finished level and takes its two buttons in order, Continue and
    /// then Claim. The caller expects the map to be open once this returns.
    /// </summary>
    private static void ClaimReward(HeadlessHost host)
    {
        var complete = host.Runtime.FindObjectOfType<PopupCompleteController>()!;
        Assert.True(host.StepUntil(() => complete.IsShown, 15f));
        host.StepSeconds(0.5f);
        Tap(host, "ContinueButton");
        host.StepSeconds(0.5f);
        Tap(host, "ClaimButton");
        host.Step(2);
    }

    /// <summary>
    /// The named object must exist with a RectTransform. The extra step lets the tap take effect
    /// before the caller looks at the result.
    /// </summary>
    private static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Runtime.Find(name)!.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    /// <summary>
    /// Single fails unless exactly one control belongs to the state, and the check that it is
    /// active makes each tap also a test that the shelter has reached that state.
    /// </summary>
    private static void TapState(HeadlessHost host, Shelter shelter, EShelterState state)
    {
        var control = shelter.buildButton!.buttonStates.Single(s => s.shelterState == state);
        Assert.True(control.GameObject.ActiveInHierarchy, $"{state} is not offered");
        host.Tap(control.button!.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
    }
}
