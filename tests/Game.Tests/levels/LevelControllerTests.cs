/*
 * Plays levels through LevelRun and checks the order of events from the creation of the minigames
 * to what the end of a level saves. Fake minigames write their order, start and hide calls into
 * one shared journal, and Complete reports a minigame's end. After Play the test steps the host
 * and completes the minigames itself; after PlayToEnd it looks at the results of the finished
 * level. Raw Prefs keys are read where the stored form or the absence of a key matters.
 */
using System.Text.RegularExpressions;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LevelControllerTests
{
    [Fact]
    public void MinigamesStartOneFrameAfterAllExistThenEachInsideThePreviousOnesEndAndTheLevelEndsAfterTheLast()
    {
        using var run = new LevelRun();
        // The three numbers are the highest rendering orders that the three minigames will report.
        run.Play(run.Level(E_Level_ID.Level1, false, 0, 0, 0));

        run.Host.Step();
        Assert.Equal(3, run.Minigames.Count);
        // All minigames exist after the first frame, but none has started; the next frame starts
        // the first.
        Assert.DoesNotContain(run.Journal, e => e.StartsWith("start", StringComparison.Ordinal));
        run.Host.Step();
        Assert.Equal("start 0", run.Journal[^1]);

        run.Minigames[0].Complete();
        // No frame is stepped in between, so the next minigame must start inside the call that
        // ends the previous one.
        Assert.Equal("start 1", run.Journal[^1]);
        run.Host.Step(30);
        run.Minigames[1].Complete();
        Assert.Equal("start 2", run.Journal[^1]);
        Assert.Equal(0, run.LevelEnds);
        run.Minigames[2].Complete();

        Assert.Equal(1, run.LevelEnds);
        // Without a horse there is no end animation, so nothing is hidden.
        Assert.Equal(["order 2 0", "order 1 1", "order 0 1", "start 0", "start 1", "start 2"], run.Journal);
        Assert.Equal(3, run.Minigames.Count);
    }

    [Fact]
    public void EachMinigameDrawsFromOneAboveTheHighestOrderOfTheOneCreatedBefore()
    {
        using var run = new LevelRun();
        run.Play(run.Level(E_Level_ID.Level1, false, 9, 0, 5));
        run.Host.Step();
        // Creation runs from the last index to the first. Minigame 2 gets 0 and reports 5, so 1
        // gets 6; that one reports 0, so 0 gets 1. The 9 reported by minigame 0 is passed to no
        // other.
        Assert.Equal(["order 2 0", "order 1 6", "order 0 1"], run.Journal);
    }

    [Fact]
    public void WithAHorseNoMinigameExistsUntilTheIntroHasPlayedAndTheIdleIsSet()
    {
        using var run = new LevelRun();
        run.Play(run.Level(E_Level_ID.Level1, true, 0, 0));
        int frames = 0;
        // The limit of 300 frames makes a level that creates no minigames fail below instead of
        // looping forever.
        while (run.Minigames.Count == 0 && frames < 300)
        {
            Assert.Equal("intro", run.HorseAnimation);
            run.Host.Step();
            frames++;
        }

        Assert.Equal("idle", run.HorseAnimation);
        // Turns the counted frames into seconds: the minigames may not appear before the intro is
        // over, nor more than 0.1 seconds after it.
        Assert.InRange(frames * run.Host.FrameTime, LevelRun.IntroSeconds, LevelRun.IntroSeconds + 0.1f);
        Assert.DoesNotContain(run.Journal, e => e.StartsWith("start", StringComparison.Ordinal));
        run.Host.Step();
        Assert.Equal("start 0", run.Journal[^1]);
    }

    [Fact]
    public void WithAHorseTheEndAnimationHidesEveryMinigameInListOrderAndTheLevelEndsWhenItHasPlayed()
    {
        using var run = new LevelRun();
        run.Play(run.Level(E_Level_ID.Level1, true, 0, 0));
        Assert.True(run.Host.StepUntil(() => run.Journal.Contains("start 0")));
        run.Minigames[0].Complete();
        run.Minigames[1].Complete();
        // The end animation starts within the last Complete, while the hiding follows one frame
        // later.
        Assert.Equal("end", run.HorseAnimation);
        Assert.DoesNotContain("hide 0", run.Journal);

        run.Host.Step();
        Assert.Equal(["hide 0", "hide 1"], run.Journal.TakeLast(2));
        // Stops just short of the end of the animation, and the 0.2 seconds after it pass that
        // point, so the level's end is tied to the animation's length.
        run.Host.StepSeconds(LevelRun.EndSeconds - 0.1f);
        Assert.Equal(0, run.LevelEnds);
        run.Host.StepSeconds(0.2f);
        Assert.Equal(1, run.LevelEnds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelWithoutMinigamesEndsCleanly(bool horse)
    {
        using var run = new LevelRun();
        run.PlayToEnd(run.Level(E_Level_ID.Level3, horse));
        Assert.Equal(1, run.LevelEnds);
        // Levels are counted from zero here, so Level3 has index 2.
        Assert.True(run.Save.IsLevelChecked(2));
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        // Extra frames show that the end is not reported a second time.
        run.Host.Step(120);
        Assert.Equal(1, run.LevelEnds);
    }

    [Theory]
    [InlineData(E_Level_ID.Level1)]
    [InlineData(E_Level_ID.ME_W2_F)]
    public void ALevelsEndIsStoredInOneDurableWrite(E_Level_ID id)
    {
        using var run = new LevelRun();
        var store = new GroupCountingStore();
        // The counting store is put in before Play, so the level's writes go through it.
        run.Host.Runtime.Services.Store = store;
        run.Play(run.Level(id, false, 0));
        run.Host.Step(2);
        // Clears what starting the level may have written, leaving the writes made by its end to
        // be counted.
        store.DurableWrites = 0;

        run.Minigames[0].Complete();

        Assert.Equal(1, run.LevelEnds);
        // The level's record and the tutorial step have to reach the store together; separate
        // writes could leave one saved without the other if the game stopped in between.
        Assert.Equal(1, store.DurableWrites);
        // The list is a string of 42 digits in which the first level's is now 1. A mini-event sets
        // its own flag instead.
        if (id == E_Level_ID.Level1) Assert.Equal("1" + new string('0', 41), store.GetString("listLevelsPlayed"));
        else Assert.Equal(1, store.GetInt("firstTimeMiniEventDone"));
        Assert.Equal(2, store.GetInt("FTUE_currentStep"));
    }

    [Fact]
    public void ALevelWithNothingToPlayNeverEndsAndRecordsNothing()
    {
        using var run = new LevelRun();
        run.Play(run.Level(E_Level_ID.Level1));
        run.Host.Step(60);
        // Even a completion reported on the minigame channel must not end a level that has nothing
        // to play.
        run.MinigameChannel.InvokeActionCompleted(0);
        run.Host.Step(60);

        Assert.Equal(0, run.LevelEnds);
        Assert.False(run.Save.IsLevelChecked(0));
        // A missing key says more than a false value: nothing was written at all.
        Assert.False(Prefs.HasKey("listLevelsPlayed"));
        Assert.False(Prefs.HasKey("levelUnlocked"));
        Assert.Empty(run.SoundsPlayed);
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("nothing to play"));
    }

    [Fact]
    public void CompletingTheHighestUnlockedLevelAsksForTheUnlockPopupAndAReplayDoesNot()
    {
        using var run = new LevelRun();
        run.PlayToEnd(run.Level(E_Level_ID.Level1));
        Assert.Equal(1, Prefs.GetInt("shouldShowUnlockPopupID"));
        Assert.Equal(1, run.Save.GetLevelUnlocked());
        Assert.Equal("1" + new string('0', 41), Prefs.GetString("listLevelsPlayed"));
        Assert.Equal(1, run.Save.GetLevelFromTheLastEvent());
        Assert.Equal(["level_complete"], run.SoundsPlayed);

        // On the replay the popup flag goes back to 0 and the unlocked level stays at 1, but the
        // count since the last event still rises from 1 to 2.
        run.PlayToEnd(run.Level(E_Level_ID.Level1));
        Assert.Equal(0, Prefs.GetInt("shouldShowUnlockPopupID"));
        Assert.Equal(1, run.Save.GetLevelUnlocked());
        Assert.Equal(2, run.Save.GetLevelFromTheLastEvent());
    }

    [Fact]
    public void AMiniEventLevelSwitchesItsButtonOffAndLeavesTheLevelBookkeepingAlone()
    {
        using var run = new LevelRun();
        // Values other than the defaults are seeded so that an unwanted write or reset would show
        // up below.
        run.Save.SetLevelUnlocked(9);
        Prefs.SetInt("levelsFromTheLastEvent", 2);
        run.Save.SetMiniEventButtonValue(true, E_MiniEvent_ID.Beach);

        run.PlayToEnd(run.Level(E_Level_ID.ME_W2_F));

        Assert.Equal(9, Prefs.GetInt("levelUnlocked"));
        Assert.Equal(2, Prefs.GetInt("levelsFromTheLastEvent"));
        Assert.Equal(0, Prefs.GetInt("buttonBeach"));
        Assert.Equal(1, Prefs.GetInt("firstTimeMiniEventDone"));
        Assert.False(Prefs.HasKey("shouldShowUnlockPopupID"));
        Assert.Empty(run.SoundsPlayed);

        var (name, parameters) = Assert.Single(AnalyticsEventLog.Current!.Events);
        Assert.Equal("Player_MiniEvents", name);
        // The comparison covers the order of the keys as well as their names.
        Assert.Equal(["z_MiniEventLaunch", "z_MiniEventComplete"], parameters.Keys);
        Assert.Equal("", parameters["z_MiniEventLaunch"]);
        Assert.Equal(LocalClock.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), parameters["z_MiniEventComplete"]);
        Assert.Contains(run.Host.Log.Entries, e => e.Message == "Analytics: Player_MiniEvents sent");
    }

    [Fact]
    public void TheRateUsPromptFollowsAMiniEventOnlyWithTheTutorialDoneAndAtMostOnceInSevenDays()
    {
        using var run = new LevelRun();
        var channel = new SO_DefaultEventChannel();
        int prompts = 0;
        channel.CompletedAction += _ => prompts++;
        RateUsManager.Instance!.rateUsPopUpChannel = channel;

        run.PlayToEnd(run.Level(E_Level_ID.ME_W1_H));
        // The tutorial is still incomplete, so this first mini-event brings no prompt.
        Assert.Equal(0, prompts);

        run.Save.SetFTUECompleted();
        run.Host.Clock.Advance(TimeSpan.FromDays(7));
        run.PlayToEnd(run.Level(E_Level_ID.ME_W1_F));
        Assert.Equal(1, prompts);
        run.Host.Clock.Advance(TimeSpan.FromDays(6));
        run.PlayToEnd(run.Level(E_Level_ID.ME_W1_H));
        Assert.Equal(1, prompts);
        // The seven days run from the last prompt, not from the last mini-event: the play on day
        // six did not restart them, so 6 + 1 is enough.
        run.Host.Clock.Advance(TimeSpan.FromDays(1));
        run.PlayToEnd(run.Level(E_Level_ID.ME_W1_F));
        Assert.Equal(2, prompts);
    }

    [Fact]
    public void EveryLevelEndAdvancesTheTutorialWhileItIsIncomplete()
    {
        using var run = new LevelRun();
        // From 3 the step goes to 4, to 5 on a replay of the same level and to 6 after a
        // mini-event. Once the tutorial is completed, a further level leaves it at 6.
        run.Save.SetCurrentFTUEStep(3);

        run.PlayToEnd(run.Level(E_Level_ID.Level1));
        Assert.Equal(4, run.Save.GetCurrentFTUEStep());
        run.PlayToEnd(run.Level(E_Level_ID.Level1));
        Assert.Equal(5, run.Save.GetCurrentFTUEStep());
        run.PlayToEnd(run.Level(E_Level_ID.ME_W3_H));
        Assert.Equal(6, run.Save.GetCurrentFTUEStep());

        run.Save.SetFTUECompleted();
        run.PlayToEnd(run.Level(E_Level_ID.Level2));
        Assert.Equal(6, run.Save.GetCurrentFTUEStep());
    }
}
