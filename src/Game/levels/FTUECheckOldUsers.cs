using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Lets a player whose progress is already past the tutorial's levels skip the tutorial.</summary>
public sealed class FTUECheckOldUsers : Component
{
    /// <summary>The last level of the tutorial.</summary>
    public const int lastLevelFTUE = 3;

    /// <summary>Marks the tutorial done when "levelUnlocked" is beyond its last level.</summary>
    protected override void OnCreate()
    {
        var save = SaveGameManager.Instance;
        if (save is null || save.GetLevelUnlocked() <= lastLevelFTUE) return;
        save.SetFirstTimeMiniEventDone(true);
        save.SetShelterState(EShelterState.finished, 0);
        save.SetLastLevelFTUEDone();
        save.SetFTUECompleted();
        Prefs.Save();
    }
}
