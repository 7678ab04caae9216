using System.Globalization;
using System.Text;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The one owner of the player's saved progress. Every value is written through to the key-value
/// store at once; only the played-levels list and the sound switch are mirrored in memory.
/// </summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    /// <summary>Levels per world.</summary>
    public const int LEVELS_PER_MAP = 7;

    /// <summary>Worlds that can be played.</summary>
    public const int PLAYABLE_WORLDS = 6;

    /// <summary>Days between rate-us availabilities (minutes in a development build).</summary>
    public const int RATE_US_LIMIT_DAY = 7;

    /// <summary>Stored value of a light that is on.</summary>
    public const int toggleLightOn = 1;

    /// <summary>Stored value of a light that is off.</summary>
    public const int toggleLightOff = 0;

    private const string LevelUnlockedKey = "levelUnlocked";
    private const string ListLevelsPlayedKey = "listLevelsPlayed";
    private const string ShowUnlockPopupKey = "shouldShowUnlockPopupID";
    private const string FtueCompletedKey = "FTUE_isCompleted";
    private const string FtueStepKey = "FTUE_currentStep";
    private const string FtueLastLevelKey = "FTUE_isLastLevelCompleted";
    private const string FirstTimePlayKey = "firstTimePlay";
    private const string FirstTimeWarehouseKey = "firstTimeWarehouse";
    private const string AudioEnabledKey = "audioEnabledInfo";
    private const string ShowRateUsKey = "showRateUsPopUp";
    private const string TimesRateUsShownKey = "timesRateUsShown";
    private const string LastRateUsShownKey = "lastRateUsShownTime";
    private const string FirstMiniEventDoneKey = "firstTimeMiniEventDone";
    private const string LevelToGetMiniEventKey = "levelToGetMiniEvent";
    private const string LevelsFromLastEventKey = "levelsFromTheLastEvent";
    private const string LastConnectedKey = "lastConnectedTime";
    private const string AllLevelsCompletedEventKey = "allLevelsCompletedMacroEvent";
    private const string MiniEventButtonPrefix = "button";
    private const string MiniEventTimeOutPrefix = "timeOutValue";
    private const string MiniEventLastLevelPrefix = "lastLevelLoadedinMiniEvent";
    private const string MaxShelterFinishedKey = "maxShelterFinished";
    private const string HorseNamePrefix = "horseName";
    private const string TamagotchiValuePrefix = "tamagotchiValue";
    private const string ToggleLightSuffix = "toogleLight";
    private const string LastWarehouseConnectedKey = "lastWarehouseConnectedTime";

    /// <summary>Number of regular levels (6 worlds × 7).</summary>
    public int maxLevelButtons;

    /// <summary>Entry i is true when regular level i has been completed at least once.</summary>
    public bool[] arrayLevelsPlayed = Array.Empty<bool>();

    /// <summary>Sound on (mirrors "audioEnabledInfo").</summary>
    public bool audioEnabled = true;

    /// <summary>Sets up the level list and loads the sound switch and the played levels.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        maxLevelButtons = LEVELS_PER_MAP * PLAYABLE_WORLDS;
        arrayLevelsPlayed = new bool[maxLevelButtons];
        LoadAudioEnabled();
        LoadListLevelPlayed();
    }

    /// <summary>Remembers when the player left, once a world is completed.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused && IsRegisteredInstance && GetCompletedWorlds() > 0) SetLastConnectedTime(LocalClock.Now);
    }

    // Levels

    /// <summary>The number of regular levels.</summary>
    public int GetMaxLevel() => maxLevelButtons;

    /// <summary>Id of the highest unlocked regular level.</summary>
    public int GetLevelUnlocked() => Prefs.GetInt(LevelUnlockedKey, 0);

    /// <summary>Stores the highest unlocked level.</summary>
    public void SetLevelUnlocked(int nextLevel) => Prefs.SetInt(LevelUnlockedKey, nextLevel);

    /// <summary>Unlocks every regular level.</summary>
    public void UnlockAllLevels() => SetLevelUnlocked(maxLevelButtons);

    /// <summary>Unlocks the level after the given one when it was the highest unlocked and not the last.</summary>
    public bool UnlockNextLevel(int currentLevelID)
    {
        if (currentLevelID < GetLevelUnlocked() || currentLevelID >= maxLevelButtons - 1) return false;
        SetLevelUnlocked(currentLevelID + 1);
        return true;
    }

    /// <summary>
    /// Marks a level played, saves the list and unlocks the next level when due. A list stored
    /// shorter than the regular levels (by another build) is first filled up with unplayed levels.
    /// </summary>
    public bool SetLevelCompleted(int levelPlayedID)
    {
        if (levelPlayedID >= arrayLevelsPlayed.Length && levelPlayedID < maxLevelButtons)
        {
            var grown = arrayLevelsPlayed;
            Array.Resize(ref grown, maxLevelButtons);
            arrayLevelsPlayed = grown;
        }
        if (levelPlayedID >= 0 && levelPlayedID < arrayLevelsPlayed.Length) arrayLevelsPlayed[levelPlayedID] = true;
        SaveListLevelPlayed();
        return UnlockNextLevel(levelPlayedID);
    }

    /// <summary>Writes the played-levels list as one "1"/"0" character per level.</summary>
    public void SaveListLevelPlayed()
    {
        var text = new StringBuilder(arrayLevelsPlayed.Length);
        foreach (bool played in arrayLevelsPlayed) text.Append(played ? '1' : '0');
        Prefs.SetString(ListLevelsPlayedKey, text.ToString());
    }

    /// <summary>Reads the played-levels list into memory.</summary>
    public void LoadListLevelPlayed()
    {
        string text = Prefs.GetString(ListLevelsPlayedKey, GetEmptyStringLevels());
        var played = new bool[text.Length];
        for (int i = 0; i < text.Length; i++) played[i] = text[i] == '1';
        arrayLevelsPlayed = played;
    }

    /// <summary>"0" repeated once per regular level.</summary>
    public string GetEmptyStringLevels() => new('0', maxLevelButtons);

    /// <summary>Whether the level has been completed (false for an id outside the list).</summary>
    public bool IsLevelChecked(int index) => index >= 0 && index < arrayLevelsPlayed.Length && arrayLevelsPlayed[index];

    /// <summary>Worlds completed: the highest unlocked level divided by 7.</summary>
    public int GetCompletedWorlds() => GetLevelUnlocked() / LEVELS_PER_MAP;

    /// <summary>Sets whether the map should show the unlock popup.</summary>
    public void SetShowPopupUnlockLevel(bool value) => SetBool(ShowUnlockPopupKey, value);

    /// <summary>True once per unlock: answers whether to show the unlock popup and clears the flag.</summary>
    public bool CheckShowUnlockedPopup()
    {
        if (Prefs.GetInt(ShowUnlockPopupKey, 0) != 1) return false;
        Prefs.SetInt(ShowUnlockPopupKey, 0);
        return true;
    }

    // Tutorial

    /// <summary>Whether the first-time tutorial is over.</summary>
    public bool GetIsFTUECompleted() => GetBool(FtueCompletedKey, false);

    /// <summary>Marks the tutorial over.</summary>
    public void SetFTUECompleted() => SetBool(FtueCompletedKey, true);

    /// <summary>The tutorial step in progress.</summary>
    public int GetCurrentFTUEStep() => Prefs.GetInt(FtueStepKey, 1);

    /// <summary>Stores the tutorial step in progress.</summary>
    public void SetCurrentFTUEStep(int step) => Prefs.SetInt(FtueStepKey, step);

    /// <summary>Makes the tutorial start again from its first step on the map's next visit.</summary>
    public void ResetFTUE()
    {
        Prefs.DeleteKey(FtueCompletedKey);
        Prefs.DeleteKey(FtueStepKey);
        Prefs.DeleteKey(FtueLastLevelKey);
        SetFirstTimePlayed(true);
    }

    /// <summary>Whether the last tutorial level has been completed.</summary>
    public bool GetIsLastLevelFTUECompleted() => GetBool(FtueLastLevelKey, false);

    /// <summary>Marks the last tutorial level completed.</summary>
    public void SetLastLevelFTUEDone() => SetBool(FtueLastLevelKey, true);

    /// <summary>Whether the map has yet to run its first-visit scroll.</summary>
    public bool GetFirtTimePlayed() => GetBool(FirstTimePlayKey, true);

    /// <summary>Stores whether the map has yet to run its first-visit scroll.</summary>
    public void SetFirstTimePlayed(bool value) => SetBool(FirstTimePlayKey, value);

    /// <summary>Whether the farm has yet to run its first-visit overview.</summary>
    public bool GetFirstTimeWareHouse() => GetBool(FirstTimeWarehouseKey, true);

    /// <summary>Stores whether the farm has yet to run its first-visit overview.</summary>
    public void SetFirstTimeWareHouse(bool value) => SetBool(FirstTimeWarehouseKey, value);

    // Sound

    /// <summary>Loads the sound switch (absent counts as on).</summary>
    public void LoadAudioEnabled() => audioEnabled = Prefs.GetInt(AudioEnabledKey, 1) == 1;

    /// <summary>Stores the sound switch.</summary>
    public void SaveAudioEnabled() => SetBool(AudioEnabledKey, audioEnabled);

    // Rate us

    /// <summary>Stores whether the rate-us prompt may still be shown.</summary>
    public void SetRateUsPopUp(bool value) => SetBool(ShowRateUsKey, value);

    /// <summary>Whether the rate-us prompt may still be shown.</summary>
    public bool GetRateUsPopUp() => GetBool(ShowRateUsKey, true);

    /// <summary>How often the prompt was shown.</summary>
    public int GetRateUsPopUpTimesShown() => Prefs.GetInt(TimesRateUsShownKey, 0);

    /// <summary>Stores how often the prompt was shown.</summary>
    public void SetRateUsPopTimesShown(int value) => Prefs.SetInt(TimesRateUsShownKey, value);

    /// <summary>When the rate-us availability was last granted (now when never).</summary>
    public DateTime GetLastRateUsPopUpShown() => SavedDateTime.Read(LastRateUsShownKey);

    /// <summary>Stores when the rate-us availability was last granted.</summary>
    public void SetLastRateUsPopUpShown(DateTime date) => SavedDateTime.Write(LastRateUsShownKey, date);

    /// <summary>
    /// True the first time and then once the interval (7 days, or 7 minutes in a development build)
    /// has passed since the last true answer, which restarts the interval.
    /// </summary>
    public bool GetRateUsAvailable()
    {
        var now = LocalClock.Now;
        var limit = Application.IsDevelopmentBuild ? TimeSpan.FromMinutes(RATE_US_LIMIT_DAY) : TimeSpan.FromDays(RATE_US_LIMIT_DAY);
        // An unreadable date counts as never stored, so the answer below rewrites it.
        if (SavedDateTime.TryRead(LastRateUsShownKey, out var last) && now - last < limit) return false;
        SetLastRateUsPopUpShown(now);
        return true;
    }

    // Mini events

    /// <summary>Whether a mini-event level has been completed at least once.</summary>
    public bool GetFirstTimeMiniEventDone() => GetBool(FirstMiniEventDoneKey, false);

    /// <summary>Stores whether a mini-event level has been completed.</summary>
    public void SetFirstTimeMiniEventDone(bool value) => SetBool(FirstMiniEventDoneKey, value);

    /// <summary>Completed levels after which the next mini event is generated (0: not drawn yet).</summary>
    public int GetLevelToGenerateMiniEvent() => Prefs.GetInt(LevelToGetMiniEventKey, 0);

    /// <summary>Stores the level count for the next mini event.</summary>
    public void SetLevelToGenerateMiniEvent(int value) => Prefs.SetInt(LevelToGetMiniEventKey, value);

    /// <summary>Regular levels completed since the last generated mini event.</summary>
    public int GetLevelFromTheLastEvent() => Prefs.GetInt(LevelsFromLastEventKey, 0);

    /// <summary>Counts one more level since the last mini event.</summary>
    public void AddLevelFromTheLastEvent() => Prefs.SetInt(LevelsFromLastEventKey, GetLevelFromTheLastEvent() + 1);

    /// <summary>Restarts the count of levels since the last mini event.</summary>
    public void ResetLevelFromTheLastEvent() => Prefs.SetInt(LevelsFromLastEventKey, 0);

    /// <summary>The reference time for absence (now when never stored).</summary>
    public DateTime GetLastConnectedTime() => SavedDateTime.Read(LastConnectedKey);

    /// <summary>Stores the reference time for absence.</summary>
    public void SetLastConnectedTime(DateTime date) => SavedDateTime.Write(LastConnectedKey, date);

    /// <summary>Seconds from the last connected time to <paramref name="current"/>.</summary>
    public double CalculateTimeSpam(DateTime current) => (current - GetLastConnectedTime()).TotalSeconds;

    /// <summary>Whether every mini event was switched on once because all worlds were completed.</summary>
    public bool GetAllLevelsCompletedEvent() => GetBool(AllLevelsCompletedEventKey, false);

    /// <summary>Stores whether every mini event was switched on for completing all worlds.</summary>
    public void SetAllLevelsCompletedEvent(bool value) => SetBool(AllLevelsCompletedEventKey, value);

    /// <summary>Stores whether a mini event's button is active.</summary>
    public void SetMiniEventButtonValue(bool value, E_MiniEvent_ID id) => SetBool(MiniEventButtonPrefix + id, value);

    /// <summary>Whether a mini event's button is active.</summary>
    public bool GetMiniEventButtonValue(E_MiniEvent_ID id) => GetBool(MiniEventButtonPrefix + id, false);

    /// <summary>Stores the seconds a mini event still had to run.</summary>
    public void SetMiniEventButtonTimeOut(float value, E_MiniEvent_ID id) => Prefs.SetFloat(MiniEventTimeOutPrefix + id, value);

    /// <summary>The seconds a mini event still had to run.</summary>
    public float GetMiniEventButtonTimeout(E_MiniEvent_ID id) => Prefs.GetFloat(MiniEventTimeOutPrefix + id, 0f);

    /// <summary>The level last chosen for a mini event (−1 when none).</summary>
    public int GetLastLevelInfoIDFromTheMiniEvent(E_MiniEvent_ID id) => Prefs.GetInt(MiniEventLastLevelPrefix + id, -1);

    /// <summary>Stores the level last chosen for a mini event.</summary>
    public void SetLastLevelInfoIDFromTheMiniEvent(E_MiniEvent_ID id, int newLevelID) =>
        Prefs.SetInt(MiniEventLastLevelPrefix + id, newLevelID);

    // Farm

    /// <summary>The state of a world's shelter.</summary>
    public EShelterState GetShelterState(int shelterID) =>
        (EShelterState)Prefs.GetInt(shelterID.ToString(CultureInfo.InvariantCulture), (int)EShelterState.mapIncompleted);

    /// <summary>Stores the state of a world's shelter.</summary>
    public void SetShelterState(EShelterState state, int shelterID) =>
        Prefs.SetInt(shelterID.ToString(CultureInfo.InvariantCulture), (int)state);

    /// <summary>Highest world index whose shelter holds its horse.</summary>
    public int GetMaxShelterFinished() => Prefs.GetInt(MaxShelterFinishedKey, 0);

    /// <summary>Raises the highest finished shelter index; only a finished state counts.</summary>
    public void SetMaxShelterFinished(EShelterState state, int shelterID)
    {
        if (state != EShelterState.finished) return;
        Prefs.SetInt(MaxShelterFinishedKey, Math.Max(GetMaxShelterFinished(), shelterID));
    }

    /// <summary>The name given to the horse of a world ("" when none).</summary>
    public string GetTamagotchiHorseName(int w) => Prefs.GetString(HorseNamePrefix + Key(w), "");

    /// <summary>Stores the name of the horse of a world.</summary>
    public void SetTamagotchiHorseName(int w, string name) => Prefs.SetString(HorseNamePrefix + Key(w), name);

    /// <summary>A need of the horse of a world; a fresh random value from 0.3 to 0.7 when never stored.</summary>
    public float GetTamagotchiValue(int w, E_TamagotchiValuesID valueID)
    {
        string key = TamagotchiValuePrefix + Key(w) + valueID;
        return Prefs.HasKey(key) ? Prefs.GetFloat(key, 0f) : Chance.Range(0.3f, 0.7f);
    }

    /// <summary>Stores a need of the horse of a world.</summary>
    public void SetTamagotchiValue(int w, E_TamagotchiValuesID valueID, float value) =>
        Prefs.SetFloat(TamagotchiValuePrefix + Key(w) + valueID, value);

    /// <summary>Whether the light of a world's shelter is on (on when never stored).</summary>
    public bool GetTamagotchiToggleLight(int w) => Prefs.GetInt(Key(w) + ToggleLightSuffix, toggleLightOn) == toggleLightOn;

    /// <summary>Stores the light of a world's shelter.</summary>
    public void SetTamagotchiToggleLight(int w, bool value) =>
        Prefs.SetInt(Key(w) + ToggleLightSuffix, value ? toggleLightOn : toggleLightOff);

    /// <summary>Reference time of the needs' change over real time (now when never stored).</summary>
    public DateTime GetLastWarehouseConnectedTime() => SavedDateTime.Read(LastWarehouseConnectedKey);

    /// <summary>Stores the reference time of the needs' change.</summary>
    public void SetLastWarehouseConnectedTime(DateTime date) => SavedDateTime.Write(LastWarehouseConnectedKey, date);

    /// <summary>The stock of a horse item; <paramref name="existsItem"/> tells whether it was ever stored.</summary>
    public int GetTamagotchiItemAmount(string name, out bool existsItem)
    {
        existsItem = Prefs.HasKey(name);
        return Prefs.GetInt(name, 0);
    }

    /// <summary>Stores the stock of a horse item.</summary>
    public void SetTamagotchiItemAmount(string name, int amount) => Prefs.SetInt(name, amount);

    /// <summary>The coin balance.</summary>
    public int GetWarehouseCoinsAmount() => Prefs.GetInt(nameof(wareHouseElementType.coins), 0);

    /// <summary>Adds to the coin balance (a negative amount spends).</summary>
    public void AddWarehouseCoinsAmount(int addingAmount) =>
        Prefs.SetInt(nameof(wareHouseElementType.coins), GetWarehouseCoinsAmount() + addingAmount);

    private static string Key(int w) => w.ToString(CultureInfo.InvariantCulture);

    private static bool GetBool(string key, bool absent) => Prefs.GetInt(key, absent ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
