using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Pays the weekly coins once per launch when seven days have passed since the last payment.</summary>
public sealed class WeeklyWarehouseReward : Component
{
    /// <summary>The coin records paid each week.</summary>
    public List<RewardedItem> weeklyWarehouseRewardItems = new();

    /// <summary>Checks once, at start-up.</summary>
    protected override void OnStart() => PayWhenDue();

    /// <summary>Pays the week's coins when due and starts a new week; answers whether it paid.</summary>
    public bool PayWhenDue()
    {
        var clock = PlayerPrefsManager.Instance;
        var save = SaveGameManager.Instance;
        if (clock is null || save is null || !clock.GetWeeklyReward()) return false;
        clock.SetLastWeeklyRewardedTime(LocalClock.Now);
        int paid = 0;
        foreach (var record in weeklyWarehouseRewardItems)
        {
            save.AddWarehouseCoinsAmount(record.amount);
            paid += record.amount;
        }
        Log.Info($"Weekly reward: {paid} coins");
        return true;
    }
}
