/*
 * Tests when the weekly reward falls due. The first GetWeeklyReward call stores the current time
 * and answers false; later calls measure from that stored date, and only SetLastWeeklyRewardedTime
 * moves it on. Each test uses a new host and moves its clock by hand, so no real time passes.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PlayerPrefsManagerTests
{
    [Fact]
    public void TheFirstCallStartsTheClockAndAnswersFalse()
    {
        using var host = new HeadlessHost();
        var prefs = PlayerPrefsManager.Instance!;
        Assert.False(prefs.GetWeeklyReward());
        Assert.True(Prefs.HasKey(PlayerPrefsManager.lastWeeklyRewardDate));
        Assert.True(SavedDateTime.TryDecode(Prefs.GetString(PlayerPrefsManager.lastWeeklyRewardDate), out var stored));
        // Exact equality holds because the host's clock is not moved between the call and this
        // check.
        Assert.Equal(LocalClock.Now, stored);
    }

    /// <summary>
    /// The limits are tested from both sides: 167 hours is one short of seven days, and a
    /// development build needs 7 minutes. With the clock set back by 48 hours nothing is due.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 6 * 24 + 23, false)]
    [InlineData(false, 0, 7 * 24, true)]
    [InlineData(false, 0, 30 * 24, true)]
    [InlineData(true, 6, 0, false)]
    [InlineData(true, 7, 0, true)]
    [InlineData(false, 0, -48, false)]
    public void TheRewardIsDueAfterSevenDaysOrSevenMinutesInADevelopmentBuild(bool development, int minutes, int hours, bool due)
    {
        using var host = new HeadlessHost();
        host.Runtime.Services.IsDevelopmentBuild = development;
        var prefs = PlayerPrefsManager.Instance!;
        // This call only starts the interval; its answer is not the one under test.
        prefs.GetWeeklyReward();
        host.Clock.Advance(TimeSpan.FromMinutes(minutes) + TimeSpan.FromHours(hours));
        Assert.Equal(due, prefs.GetWeeklyReward());
    }

    [Fact]
    public void AskingDoesNotRestartTheClockButPayingDoes()
    {
        using var host = new HeadlessHost();
        var prefs = PlayerPrefsManager.Instance!;
        prefs.GetWeeklyReward();
        host.Clock.Advance(TimeSpan.FromDays(8));
        Assert.True(prefs.GetWeeklyReward());
        // Asking again still answers true, so a caller has to record the payment itself.
        Assert.True(prefs.GetWeeklyReward());
        prefs.SetLastWeeklyRewardedTime(LocalClock.Now);
        Assert.False(prefs.GetWeeklyReward());
        host.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(prefs.GetWeeklyReward());
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnreadableRewardDateRestartsTheClockInsteadOfLockingIt(string? unreadable)
    {
        using var host = new HeadlessHost();
        // The null case stores a number under the key, so the text read finds a value of another
        // type.
        if (unreadable is null) Prefs.SetInt(PlayerPrefsManager.lastWeeklyRewardDate, 12);
        else Prefs.SetString(PlayerPrefsManager.lastWeeklyRewardDate, unreadable);
        var prefs = PlayerPrefsManager.Instance!;

        Assert.False(prefs.GetWeeklyReward());
        Assert.True(SavedDateTime.TryDecode(Prefs.GetString(PlayerPrefsManager.lastWeeklyRewardDate), out var stored));
        Assert.Equal(LocalClock.Now, stored);
        // The replaced date must work as a normal start, giving a reward seven days later.
        host.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(prefs.GetWeeklyReward());
    }
}
