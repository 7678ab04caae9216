/*
 * Checks when the weekly coins are paid, by moving the host's clock instead of waiting. The first
 * PayWhenDue starts the week and pays nothing; a later call pays once the week is over and starts
 * the next one. One test calls the component directly, the other goes through the start-up scene.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class WeeklyWarehouseRewardTests
{
    /// <summary>
    /// Two items of 100 and 50 make a payment of 150, which shows that the amounts are added up.
    /// </summary>
    private static WeeklyWarehouseReward Reward() => (WeeklyWarehouseReward)new GameObject("Weekly").AddComponent(new WeeklyWarehouseReward
    {
        weeklyWarehouseRewardItems = [new RewardedItem { amount = 100 }, new RewardedItem { amount = 50 }],
    });

    [Fact]
    public void TheWeekStartsAtTheFirstLaunchAndPaysOnceAfterSevenDays()
    {
        using var host = new HeadlessHost();
        var reward = Reward();
        var save = SaveGameManager.Instance!;
        Assert.False(reward.PayWhenDue());
        Assert.Equal(0, save.GetWarehouseCoinsAmount());

        host.Clock.Advance(TimeSpan.FromDays(6) + TimeSpan.FromHours(23));
        Assert.False(reward.PayWhenDue());
        // This brings the total to exactly seven days, which already counts as due.
        host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(reward.PayWhenDue());
        Assert.Equal(150, save.GetWarehouseCoinsAmount());
        host.Clock.Advance(TimeSpan.FromHours(3));
        Assert.False(reward.PayWhenDue());
        Assert.Equal(150, save.GetWarehouseCoinsAmount());

        host.Clock.Advance(TimeSpan.FromDays(30));
        Assert.True(reward.PayWhenDue());
        // Thirty days hold four full weeks, yet one payment is made: 150 + 150 = 300.
        Assert.Equal(300, save.GetWarehouseCoinsAmount());
    }

    [Fact]
    public void ADevelopmentBuildCountsMinutesAndTheTitlePaysAtStartUp()
    {
        using var host = new HeadlessHost();
        host.Runtime.Services.IsDevelopmentBuild = true;
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        host.Step(2);
        Assert.Equal(0, SaveGameManager.Instance!.GetWarehouseCoinsAmount());

        // In a development build seven minutes are enough, counted from the first start of the
        // scene above.
        host.Clock.Advance(TimeSpan.FromMinutes(7));
        host.LoadScene(GameScenes.Startup);
        host.Step(2);
        Assert.Equal(TitleScene.WeeklyCoins, SaveGameManager.Instance!.GetWarehouseCoinsAmount());
    }
}
