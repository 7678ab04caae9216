using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The glowing button of one world's mini event: while the event is on it sparkles, counts down
/// its remaining time and opens the pre-level popup for the bonus level it offers. The remaining
/// time is kept when the map is left and runs on in real time while the player is away.
/// </summary>
public sealed class MiniEventButton : Component
{
    /// <summary>Prefix of the saved local time at which the remaining time was last stored.</summary>
    public const string TimeOutSavedAtPrefix = "timeOutSavedAt";

    /// <summary>The mini event of this button.</summary>
    public E_MiniEvent_ID miniEventID;

    /// <summary>The bonus levels this event can offer.</summary>
    public SO_LevelMinigamesData[] levelsToPlay = [];

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? levelData;

    /// <summary>Sparkles while the event is on.</summary>
    public UiParticles? emphasizedParticles;

    /// <summary>The countdown; its parent is shown only while the event is on.</summary>
    public UiText? timeOutText;

    /// <summary>Shown only while the event is on.</summary>
    public GameObject? arrowIndicator;

    /// <summary>Seconds a newly switched-on event runs.</summary>
    public int maxTimeOutValue = 86400;

    /// <summary>Opens the pre-level popup.</summary>
    public SO_DefaultEventChannel? popUpChannel;

    /// <summary>Seconds left.</summary>
    public double timeOutValue;

    /// <summary>The event can be played now.</summary>
    public bool active;

    /// <summary>The level chosen for this switch-on.</summary>
    public SO_LevelMinigamesData? tempLevelData;

    /// <summary>The button itself.</summary>
    public Button? button;

    /// <summary>The event can be played now.</summary>
    public bool Active => active;

    /// <summary>Switches off, then resumes an event that was on with time left.</summary>
    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClicked);
        tempLevelData = new SO_LevelMinigamesData { name = "MiniEventLevel" };
        SwitchOff();
        var save = SaveGameManager.Instance;
        if (save is null) return;
        timeOutValue = StoredTimeOut(save) - SecondsAway(save);
        if (save.GetMiniEventButtonValue(miniEventID) && Math.Floor(timeOutValue) > 0) ActivateButton();
        else timeOutValue = 0;
    }

    /// <summary>Keeps the remaining time for the next visit.</summary>
    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(OnButtonClicked);
        var save = SaveGameManager.Instance;
        if (save is null || timeOutValue < 0) return;
        save.SetMiniEventButtonTimeOut((float)timeOutValue, miniEventID);
        SavedDateTime.Write(TimeOutSavedAtPrefix + miniEventID, LocalClock.Now);
    }

    /// <summary>Counts down while on; switches off when the time is up.</summary>
    protected override void OnUpdate()
    {
        if (!active) return;
        timeOutValue -= Time.DeltaTime;
        if (timeOutValue <= 0)
        {
            timeOutValue = 0;
            SwitchOff();
            SaveGameManager.Instance?.SetMiniEventButtonValue(false, miniEventID);
            return;
        }
        ShowTime();
    }

    /// <summary>Switches the event on; false when it was already on.</summary>
    public bool ActivateButton()
    {
        if (active) return false;
        active = true;
        emphasizedParticles?.Play();
        timeOutText?.Transform.Parent?.GameObject.SetActive(true);
        arrowIndicator?.SetActive(true);
        if (button is not null) button.Interactable = true;
        if (timeOutValue <= 0) timeOutValue = maxTimeOutValue;
        ShowTime();
        ChooseLevel();
        SaveGameManager.Instance?.SetMiniEventButtonValue(true, miniEventID);
        return true;
    }

    /// <summary>Selects the offered level and opens the pre-level popup.</summary>
    public void OnButtonClicked()
    {
        if (!active) return;
        if (levelData is not null) levelData.currentLevelData = tempLevelData;
        popUpChannel?.InvokeActionCompleted(0);
    }

    /// <summary>Remaining seconds as hours:minutes:seconds, two digits each.</summary>
    public static string FormatTime(double seconds)
    {
        long hours = (long)Math.Floor(seconds / 3600) % 24;
        long minutes = (long)Math.Floor(seconds / 60) % 60;
        long secs = (long)(seconds % 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{secs:00}");
    }

    // The text changes once a second, so only then is a new one made.
    private void ShowTime()
    {
        long second = (long)timeOutValue;
        if (timeOutText is null || second == shownSecond) return;
        shownSecond = second;
        timeOutText.Text = FormatTime(timeOutValue);
    }

    private long shownSecond = -1;

    private void SwitchOff()
    {
        active = false;
        emphasizedParticles?.Stop(clear: true);
        timeOutText?.Transform.Parent?.GameObject.SetActive(false);
        arrowIndicator?.SetActive(false);
        if (button is not null) button.Interactable = false;
    }

    private void ChooseLevel()
    {
        var save = SaveGameManager.Instance;
        if (levelsToPlay.Length == 0)
        {
            Log.Error($"MiniEventButton {miniEventID}: no levels to offer; the button opens nothing.");
            return;
        }
        int last = save?.GetLastLevelInfoIDFromTheMiniEvent(miniEventID) ?? -1;
        SO_LevelMinigamesData chosen;
        if (levelsToPlay.Any(l => (int)l.levelID == last)) chosen = levelsToPlay.LastOrDefault(l => (int)l.levelID != last) ?? levelsToPlay[0];
        else chosen = levelsToPlay[Chance.Range(0, levelsToPlay.Length)];
        chosen.miniEvent_ID = miniEventID;
        tempLevelData = chosen;
        save?.SetLastLevelInfoIDFromTheMiniEvent(miniEventID, (int)chosen.levelID);
    }

    private double StoredTimeOut(SaveGameManager save)
    {
        double stored = save.GetMiniEventButtonTimeout(miniEventID);
        if (double.IsFinite(stored) && stored >= 0 && stored <= maxTimeOutValue) return stored;
        Log.Warning($"MiniEventButton {miniEventID}: the saved remaining time {stored} is not usable; the event counts as over.");
        return 0;
    }

    // Time away is measured from when this event's time was stored (else from the last time the
    // app went to the background); a clock set back counts as no time away.
    private double SecondsAway(SaveGameManager save)
    {
        string key = TimeOutSavedAtPrefix + miniEventID;
        double seconds = Prefs.HasKey(key) ? (LocalClock.Now - SavedDateTime.Read(key)).TotalSeconds : save.CalculateTimeSpam(LocalClock.Now);
        return Math.Max(0, seconds);
    }
}
