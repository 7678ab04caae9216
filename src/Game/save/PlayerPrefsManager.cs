using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The clock of the weekly warehouse reward.</summary>
public sealed class PlayerPrefsManager : Singleton<PlayerPrefsManager>
{
    /// <summary>The key of the date the weekly reward was last paid.</summary>
    public const string lastWeeklyRewardDate = "lastWeeklyRewardDate";

    /// <summary>
    /// Whether seven days (seven minutes in a development build) have passed since the reward was
    /// last paid. The first call (or the first after an unreadable date) starts the clock and answers
    /// false; asking never restarts it.
    /// </summary>
    public bool GetWeeklyReward()
    {
        if (!SavedDateTime.TryRead(lastWeeklyRewardDate, out var last))
        {
            last = LocalClock.Now;
            SavedDateTime.Write(lastWeeklyRewardDate, last);
        }
        var span = LocalClock.Now - last;
        var limit = Application.IsDevelopmentBuild ? TimeSpan.FromMinutes(7) : TimeSpan.FromDays(7);
        return span >= limit;
    }

    /// <summary>Restarts the clock at the given date (the payer passes local now).</summary>
    public void SetLastWeeklyRewardedTime(DateTime currentDate) => SavedDateTime.Write(lastWeeklyRewardDate, currentDate);
}
