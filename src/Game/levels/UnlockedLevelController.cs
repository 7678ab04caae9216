using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// After a level the map moves the selection on: a level that unlocked a new one selects it,
/// announces it and may switch a world's mini event on; a level played when every level was
/// already open selects the next level quietly.
/// </summary>
public sealed class UnlockedLevelController : Component
{
    /// <summary>The level whose unlocking ends the tutorial's levels.</summary>
    public const int LAST_LEVEl_FTUE = 3;

    /// <summary>Opens the announcement of the newly selected level.</summary>
    public SO_DefaultEventChannel? popupUnlockLevelChannel;

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? currentLevelData;

    /// <summary>The map's mini-event buttons.</summary>
    public MiniEventButton[] miniEventButtons = [];

    /// <summary>Moves the selection on after a completed level.</summary>
    protected override void OnStart()
    {
        var save = SaveGameManager.Instance;
        if (save is null || currentLevelData is null) return;
        if (save.CheckShowUnlockedPopup())
        {
            SelectNextLevel();
            if (save.GetIsFTUECompleted()) popupUnlockLevelChannel?.InvokeActionCompleted(0);
            int id = (int)(currentLevelData.currentLevelData?.levelID ?? E_Level_ID.Level1);
            if (id == LAST_LEVEl_FTUE)
            {
                save.SetLastLevelFTUEDone();
                ActivateEvent(0);
            }
            if (id >= 8 && id % SaveGameManager.LEVELS_PER_MAP == 0) ActivateEvent(id / SaveGameManager.LEVELS_PER_MAP - 1);
        }
        else if (currentLevelData.currentLevelData is { isEvent: false } played && save.IsLevelChecked((int)played.levelID))
        {
            SelectNextLevel();
        }
    }

    private void SelectNextLevel()
    {
        var all = currentLevelData!.allLevelsData;
        int index = Array.IndexOf(all, currentLevelData.currentLevelData);
        if (index < 0)
        {
            var selectedId = currentLevelData.currentLevelData?.levelID;
            index = Array.FindIndex(all, l => l.levelID == selectedId);
        }
        if (index >= 0 && index + 1 < all.Length) currentLevelData.currentLevelData = all[index + 1];
    }

    private void ActivateEvent(int index)
    {
        if (index < 0 || index >= miniEventButtons.Length) return;
        miniEventButtons[index].ActivateButton();
        string now = LocalClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        AnalyticsController.Instance?.PlayerMiniEventsEvent(now, "");
    }
}
