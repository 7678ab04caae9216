/*
 * Tests the game's saved state through SaveGameManager and, beside it, through the raw keys in
 * Prefs. The manager reads the played list and the sound switch when it is created, so tests that
 * prepare stored values write them before they first touch Instance. Each host starts with a fresh
 * store, except in the restart test, where two hosts open the same SQLite file in turn. Time comes
 * from the host's clock, which the tests advance by hand.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SaveGameManagerTests
{
    /// <summary>
    /// Fixed offsets without daylight saving keep the expected hours the same on every machine and
    /// date.
    /// </summary>
    private static readonly TimeZoneInfo Madrid = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");
    private static readonly TimeZoneInfo Bogota = TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");

    [Fact]
    public void AFreshInstallReadsTheDocumentedDefaults()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        Assert.Equal(0, save.GetLevelUnlocked());
        Assert.Equal(0, save.GetCompletedWorlds());
        Assert.Equal(42, save.GetMaxLevel());
        // The played list is text with one character per level, '0' for not completed.
        Assert.Equal(new string('0', 42), save.GetEmptyStringLevels());
        Assert.Equal(42, save.arrayLevelsPlayed.Length);
        Assert.DoesNotContain(true, save.arrayLevelsPlayed);
        Assert.True(save.GetFirtTimePlayed());
        Assert.True(save.GetFirstTimeWareHouse());
        Assert.Equal(1, save.GetCurrentFTUEStep());
        Assert.False(save.GetIsFTUECompleted());
        Assert.Equal(EShelterState.mapIncompleted, save.GetShelterState(0));
        Assert.True(save.GetTamagotchiToggleLight(0));
        Assert.True(save.audioEnabled);
        Assert.True(save.GetRateUsPopUp());
        Assert.Equal(-1, save.GetLastLevelInfoIDFromTheMiniEvent(E_MiniEvent_ID.Beach));
        Assert.Equal("", save.GetTamagotchiHorseName(3));
        Assert.Equal(0, save.GetTamagotchiItemAmount("Apple", out bool exists));
        // The flag tells an item that was never stored from one stored with amount 0.
        Assert.False(exists);
        var now = LocalClock.Now;
        // Dates that were never stored read as the current time, so no time seems to have passed.
        Assert.Equal(now, save.GetLastConnectedTime());
        Assert.Equal(now, save.GetLastRateUsPopUpShown());
        Assert.Equal(now, save.GetLastWarehouseConnectedTime());
    }

    [Fact]
    public void CompletingLevelsMarksThemAndUnlocksOnlyFromTheHighest()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;

        Assert.True(save.SetLevelCompleted(0));
        Assert.Equal("1" + new string('0', 41), Prefs.GetString("listLevelsPlayed"));
        // Completing level 0 while it is the highest unlocked one opens level 1, and the call
        // answers true.
        Assert.Equal(1, save.GetLevelUnlocked());

        // Level 0 is now below the highest unlocked one, so completing it again changes nothing
        // and answers false.
        Assert.False(save.SetLevelCompleted(0));
        Assert.Equal("1" + new string('0', 41), Prefs.GetString("listLevelsPlayed"));
        Assert.Equal(1, save.GetLevelUnlocked());

        save.SetLevelUnlocked(41);
        // The last level has none after it: it is marked as played, but the unlocked number stays
        // at 41.
        Assert.False(save.SetLevelCompleted(41));
        Assert.True(save.IsLevelChecked(41));
        Assert.Equal(41, save.GetLevelUnlocked());

        save.SetLevelUnlocked(7);
        // Seven levels make a world, so 7 unlocked gives 1 and 42 gives 6. Setting 7 after 41 also
        // shows that the setter can lower the number.
        Assert.Equal(1, save.GetCompletedWorlds());
        save.UnlockAllLevels();
        Assert.Equal(42, save.GetLevelUnlocked());
        Assert.Equal(6, save.GetCompletedWorlds());
    }

    [Fact]
    public void APlayedListOfAnotherLengthIsReadAsIsAndIdsBeyondTheLevelsAreIgnored()
    {
        using var host = new HeadlessHost();
        // Must be stored before Instance is read, because the list is loaded at creation.
        Prefs.SetString("listLevelsPlayed", "101");
        var save = SaveGameManager.Instance!;
        Assert.Equal(new[] { true, false, true }, save.arrayLevelsPlayed);
        // Valid ids run from 0 to 41, so 42 and -1 leave the stored text as it was.
        save.SetLevelCompleted(42);
        save.SetLevelCompleted(-1);
        Assert.Equal("101", Prefs.GetString("listLevelsPlayed"));
        Assert.False(save.IsLevelChecked(42));
    }

    [Fact]
    public void TheUnlockPopupFlagAnswersTrueOncePerUnlock()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        Assert.False(save.CheckShowUnlockedPopup());
        save.SetShowPopupUnlockLevel(true);
        Assert.True(save.CheckShowUnlockedPopup());
        // Reading the flag clears it, so a caller must act on the first true answer.
        Assert.False(save.CheckShowUnlockedPopup());
    }

    /// <summary>
    /// The delay is in hours: 7.0 / 60 is the 7 minutes of a development build, and 24 * 7 the
    /// seven days of any other.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, false)]
    [InlineData(false, 24 * 6.9, false)]
    [InlineData(false, 24 * 7, true)]
    [InlineData(true, 6.0 / 60, false)]
    [InlineData(true, 7.0 / 60, true)]
    public void RateUsIsAvailableFirstThenAfterTheInterval(bool development, double hoursLater, bool expected)
    {
        using var host = new HeadlessHost();
        host.Runtime.Services.IsDevelopmentBuild = development;
        var save = SaveGameManager.Instance!;
        // The first question answers true and also stores the time, which starts the interval for
        // the second.
        Assert.True(save.GetRateUsAvailable());
        host.Clock.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(expected, save.GetRateUsAvailable());
    }

    [Fact]
    public void TwoReadsOfAnAbsentNeedDifferAndStayInRangeWhileAStoredOneIsKept()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        float a = save.GetTamagotchiValue(0, E_TamagotchiValuesID.love);
        float b = save.GetTamagotchiValue(0, E_TamagotchiValuesID.love);
        Assert.NotEqual(a, b);
        Assert.InRange(a, 0.3f, 0.7f);
        Assert.InRange(b, 0.3f, 0.7f);
        // The value for an absent need is drawn anew on each read and not written, so a caller
        // that wants to keep it has to store it.
        Assert.False(Prefs.HasKey("tamagotchiValue0love"));

        save.SetTamagotchiValue(2, E_TamagotchiValuesID.satiety, 0.125f);
        Assert.Equal(0.125f, Prefs.GetFloat("tamagotchiValue2satiety"));
        Assert.Equal(0.125f, save.GetTamagotchiValue(2, E_TamagotchiValuesID.satiety));
    }

    /// <summary>
    /// The keys are spelled out as literals on purpose of the check: changing one in the manager
    /// would leave values in existing saves unread.
    /// </summary>
    [Fact]
    public void KeysAreSpelledAsStoredByOtherBuilds()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        save.SetMiniEventButtonValue(true, E_MiniEvent_ID.Farm);
        save.SetMiniEventButtonTimeOut(12.5f, E_MiniEvent_ID.Oriental);
        save.SetLastLevelInfoIDFromTheMiniEvent(E_MiniEvent_ID.Snow, 1004);
        save.SetShelterState(EShelterState.built, 3);
        save.SetTamagotchiToggleLight(4, false);
        save.SetTamagotchiHorseName(1, "Canela");
        save.AddWarehouseCoinsAmount(30);
        save.AddWarehouseCoinsAmount(-45);
        save.SetTamagotchiItemAmount("Carrot", 2);

        Assert.Equal(1, Prefs.GetInt("buttonFarm"));
        Assert.Equal(12.5f, Prefs.GetFloat("timeOutValueOriental"));
        Assert.Equal(1004, Prefs.GetInt("lastLevelLoadedinMiniEventSnow"));
        // The key is the bare shelter index, and the value 3 is the number of the state built, not
        // the index again.
        Assert.Equal(3, Prefs.GetInt("3"));
        // The spelling "toogle" is part of the key. Default 1 would show up if the key were
        // missing.
        Assert.Equal(0, Prefs.GetInt("4toogleLight", 1));
        Assert.Equal("Canela", Prefs.GetString("horseName1"));
        // 30 - 45 gives -15: the amount is not held at zero.
        Assert.Equal(-15, Prefs.GetInt("coins"));
        Assert.Equal(2, save.GetTamagotchiItemAmount("Carrot", out bool exists));
        Assert.True(exists);
        Assert.False(save.GetTamagotchiToggleLight(4));
        Assert.Equal(EShelterState.built, save.GetShelterState(3));
    }

    [Fact]
    public void OnlyAFinishedShelterRaisesTheHighestFinishedIndex()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        save.SetMaxShelterFinished(EShelterState.finished, 2);
        // A lower index does not bring the highest one down.
        save.SetMaxShelterFinished(EShelterState.finished, 1);
        Assert.Equal(2, save.GetMaxShelterFinished());
        // Index 5 is higher than 2, but its state is not finished, so it is ignored.
        save.SetMaxShelterFinished(EShelterState.built, 5);
        Assert.Equal(2, save.GetMaxShelterFinished());
    }

    [Fact]
    public void ADateWrittenUnderOneTimeZoneReadsAsTheSameInstantUnderAnother()
    {
        using var host = new HeadlessHost();
        host.Clock.TimeZone = Madrid;
        var save = SaveGameManager.Instance!;
        var written = LocalClock.Now;
        save.SetLastConnectedTime(written);
        string text = Prefs.GetString("lastConnectedTime");
        // The text is a signed number holding UTC ticks with the top bit set, hence the minus
        // sign. DateTime.ToBinary gives local times this same form.
        Assert.StartsWith("-", text);
        Assert.Equal(LocalClock.UtcNow.Ticks | long.MinValue, long.Parse(text));

        host.Clock.TimeZone = Bogota;
        var read = save.GetLastConnectedTime();
        // From UTC+2 to UTC-5 the wall clock goes back seven hours: noon reads as 05:00, yet it is
        // the same instant.
        Assert.Equal(written.AddHours(-7), read);
        Assert.Equal(LocalClock.UtcNow, LocalClock.ToUtc(read));
        Assert.Equal(0, save.CalculateTimeSpam(LocalClock.Now), 3);

        host.Clock.Advance(TimeSpan.FromMinutes(90));
        // The result is in seconds since the last connected time: 90 * 60 = 5400.
        Assert.Equal(5400, save.CalculateTimeSpam(LocalClock.Now), 3);
    }

    [Fact]
    public void AnUnreadableSavedDateReadsAsNowAndIsLogged()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("lastWarehouseConnectedTime", "yesterday");
        // The fallback is the current time, so a damaged date counts as no time away.
        Assert.Equal(LocalClock.Now, SaveGameManager.Instance!.GetLastWarehouseConnectedTime());
        Assert.True(host.Log.Contains("could not be read"));
    }

    [Fact]
    public void LosingFocusStoresTheLastConnectedTimeOnlyOnceAWorldIsCompleted()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        host.SetFocus(false);
        host.Step();
        // No level is unlocked yet, so no world is complete and losing focus writes nothing.
        Assert.False(Prefs.HasKey("lastConnectedTime"));

        host.SetFocus(true);
        host.Step();
        // Seven unlocked levels complete the first world, which is what lets the time be stored.
        save.SetLevelUnlocked(7);
        host.Clock.Advance(TimeSpan.FromHours(3));
        host.SetFocus(false);
        host.Step();
        Assert.Equal(LocalClock.Now, save.GetLastConnectedTime());

        host.Clock.Advance(TimeSpan.FromHours(1));
        host.SetFocus(true);
        host.Step();
        // Regaining focus must not overwrite the date, or the hour spent away could no longer be
        // measured.
        Assert.Equal(LocalClock.Now.AddHours(-1), save.GetLastConnectedTime());
    }

    [Fact]
    public void TheSoundSwitchIsLoadedAtCreationAndSaved()
    {
        using var host = new HeadlessHost();
        // Written before the manager exists, because the switch is loaded when it is created.
        Prefs.SetInt("audioEnabledInfo", 0);
        var save = SaveGameManager.Instance!;
        Assert.False(save.audioEnabled);
        save.audioEnabled = true;
        save.SaveAudioEnabled();
        Assert.Equal(1, Prefs.GetInt("audioEnabledInfo"));
    }

    [Fact]
    public void ProgressSurvivesARestartOnTheSqliteStore()
    {
        // The folder is not created here, so opening the store has to create it.
        string dir = Path.Combine(Path.GetTempPath(), "ls-save-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "save.db");
        try
        {
            using (var host = new HeadlessHost())
            using (var store = SqliteKeyValueStore.Open(file, host.Log))
            {
                // The store is put in place before Instance is first read; otherwise the manager
                // would load its list from the host's default store.
                host.Runtime.Services.Store = store;
                SaveGameManager.Instance!.SetLevelCompleted(0);
                SaveGameManager.Instance!.AddWarehouseCoinsAmount(25);
            }
            // A new host gives a new manager, so the values checked below can only come from the
            // file.
            using (var host = new HeadlessHost())
            using (var store = SqliteKeyValueStore.Open(file, host.Log))
            {
                host.Runtime.Services.Store = store;
                var save = SaveGameManager.Instance!;
                Assert.True(save.IsLevelChecked(0));
                Assert.Equal(1, save.GetLevelUnlocked());
                Assert.Equal(25, save.GetWarehouseCoinsAmount());
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The next level is the first one not marked: 10 and 0 lie just past the end of their lists,
    /// while 2 is a gap inside "1101".
    /// </summary>
    [Theory]
    [InlineData("1111111111", 10)]
    [InlineData("", 0)]
    [InlineData("1101", 2)]
    public void AShorterStoredListStillLeadsToTheNextLevelAndRecordsIt(string stored, int next)
    {
        using var host = new HeadlessHost();
        Prefs.SetString("listLevelsPlayed", stored);
        var save = SaveGameManager.Instance!;
        Assert.Equal(stored.Length, save.arrayLevelsPlayed.Length);

        Assert.Equal((E_Level_ID)next, TitlePlayButton.NextLevel());
        save.SetLevelCompleted(next);

        // A list that already covers the level keeps its length, so "1101" becomes "1111".
        // Otherwise it is padded to 42: ten ones become eleven ones and 31 zeros.
        var expected = (next < stored.Length ? stored : stored.PadRight(42, '0')).ToCharArray();
        expected[next] = '1';
        Assert.True(save.IsLevelChecked(next));
        Assert.Equal(new string(expected), Prefs.GetString("listLevelsPlayed"));
        Assert.NotEqual((E_Level_ID)next, TitlePlayButton.NextLevel());
    }

    /// <summary>
    /// The last case has only digits but is too large for a 64-bit number.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public void AnUnreadableRateUsDateCountsAsNeverStoredAndIsReplaced(string unreadable)
    {
        using var host = new HeadlessHost();
        Prefs.SetString("lastRateUsShownTime", unreadable);
        var save = SaveGameManager.Instance!;

        Assert.True(save.GetRateUsAvailable());
        // The bad text has been replaced by the current time, so the interval runs normally from
        // here.
        Assert.True(SavedDateTime.TryDecode(Prefs.GetString("lastRateUsShownTime"), out var stored));
        Assert.Equal(LocalClock.Now, stored);
        Assert.False(save.GetRateUsAvailable());
        host.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(save.GetRateUsAvailable());
    }

    [Fact]
    public void AskedForWhileASceneIsBeingBuiltItAnswersFromTheSaveAtOnce()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("listLevelsPlayed", "11" + new string('0', 40));
        Prefs.SetInt("audioEnabledInfo", 0);

        // The manager is first asked for inside an open build, so it must have loaded its values
        // by the time Instance returns, without waiting for a frame.
        using (host.Runtime.BeginBuild())
        {
            var save = SaveGameManager.Instance!;
            Assert.Equal(42, save.GetMaxLevel());
            Assert.True(save.IsLevelChecked(1));
            Assert.False(save.IsLevelChecked(2));
            Assert.False(save.audioEnabled);
            Assert.Same(save, SaveGameManager.Instance);
        }

        // Checked after the build has ended, to show that finishing it leaves a single manager.
        Assert.Single(host.Runtime.FindObjectsOfType<SaveGameManager>());
    }
}
