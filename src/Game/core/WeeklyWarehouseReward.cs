namespace LittleStable.Game;

/// <summary>The weekly coin reward every player receives, paid at most once a week during start-up.</summary>
public static class WeeklyWarehouseReward
{
    /// <summary>Pays the listed coins when the weekly clock says a week has passed, and restarts the clock; false when nothing was due.</summary>
    public static bool PayWhenDue(IReadOnlyList<RewardedItem> weeklyWarehouseRewardItems)
    {
        var clock = PlayerPrefsManager.Instance;
        var save = SaveGameManager.Instance;
        if (clock is null || save is null || !clock.GetWeeklyReward()) return false;
        clock.SetLastWeeklyRewardedTime(LittleStable.Engine.LocalClock.Now);
        foreach (var record in weeklyWarehouseRewardItems) save.AddWarehouseCoinsAmount(record.amount);
        return true;
    }
}
