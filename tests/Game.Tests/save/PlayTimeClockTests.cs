/*
 * Tests the play time record: counting while focused, the weekly sum, parsing and writing of the
 * stored text, and how durations are shown.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PlayTimeClockTests
{
    [Fact]
    public void OnlyFocusedTimeCountsAndTheWeekAddsTheLastSevenDays()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        host.Runtime.MakeCurrent();
        var today = LocalClock.Now.Date;
        // The week is today and the six days before it: 600 + 60 + about 20 new seconds gives 680,
        // while the 3000 from seven days ago stays out.
        Prefs.SetString(PlayTimeClock.RecordKey, PlayTimeClock.Write(new()
        {
            [today.AddDays(-1)] = 600,
            [today.AddDays(-6)] = 60,
            [today.AddDays(-7)] = 3000,
        }, today));
        // Reading Instance brings the clock into being before time is stepped.
        _ = PlayTimeClock.Instance;
        host.StepSeconds(20f);
        host.SetFocus(false);
        host.Step();
        host.StepSeconds(30f);
        Assert.InRange(PlayTimeClock.SecondsToday(), 19, 21);
        Assert.InRange(PlayTimeClock.SecondsThisWeek(), 679, 681);
        // What was counted is in the store, not only in memory.
        Assert.InRange(PlayTimeClock.Read(Prefs.GetString(PlayTimeClock.RecordKey))[today], 19, 21);
    }

    [Fact]
    public void TheRecordDropsOldDaysAndUnreadableEntries()
    {
        var today = new DateTime(2026, 6, 20);
        var record = PlayTimeClock.Read("2026-06-20=30;junk;2026-06-19=x;2026-06-01=99;2026-06-18=15");
        // Reading drops "junk" and the entry with "x"; the old day of 1 June survives until Write
        // leaves it out.
        Assert.Equal(3, record.Count);
        Assert.Equal("2026-06-20=30;2026-06-18=15", PlayTimeClock.Write(record, today));
    }

    /// <summary>
    /// Minutes are rounded down, and after an hour they take two digits: 3900 seconds are 65
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "0 min")]
    [InlineData(750, "12 min")]
    [InlineData(3900, "1 h 05 min")]
    public void DurationsReadPlainly(int seconds, string shown) => Assert.Equal(shown, PlayTimeClock.Format(seconds));
}
