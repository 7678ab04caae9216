/*
 * Follows reminders from the map losing focus down to the commands that the desktop runs. The map
 * tests install RecordingNotificator behind NotificationsManager and look at which calls arrive.
 * The desktop tests build DesktopNotificator on a RecordingRunner, so the commands are written to
 * a list and no process starts. Log lines are read from the HeadlessHost that each of those tests
 * creates first.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class NotificationTests
{
    private sealed class RecordingNotificator : INotificator
    {
        public List<string> Calls { get; } = new();
        public void SendNotification(string notificationID, int hours) => Calls.Add($"send {notificationID} {hours}");
        public string? GetNotificationThatOpenedApp() => null;
        public void CancelScheduledNotifications() => Calls.Add("cancel");
    }

    /// <summary>
    /// Stands in for the system's programs: those named in missing are reported as not installed,
    /// and the others can be run.
    /// </summary>
    private sealed class RecordingRunner(params string[] missing) : ICommandRunner
    {
        public List<string> Runs { get; } = new();
        public int ExitCode { get; set; }
        public bool Exists(string program) => !missing.Contains(program);
        public int Run(string program, IReadOnlyList<string> arguments)
        {
            Runs.Add(program + " " + string.Join(" ", arguments));
            // ExitCode applies to systemd-run alone, so a test can make scheduling fail while the
            // stop command still succeeds.
            return program == "systemd-run" ? ExitCode : 0;
        }
    }

    /// <summary>
    /// Opens the map with the recorder installed as notificator. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, RecordingNotificator Recorder) Map(int levelUnlocked, bool allEventsOn = false)
    {
        var recorder = new RecordingNotificator();
        var host = MapSceneTests.OpenMap(levelUnlocked, save =>
        {
            NotificationsManager.UseNotificator(Runtime.Current!, () => recorder);
            // An install that has seen the all-worlds events already: only what the test switches on is on.
            save.SetAllLevelsCompletedEvent(!allEventsOn);
        });
        return (host, recorder);
    }

    [Fact]
    public void LeavingWithAnEventStillToComeSchedulesOneReminderAndReturningCancelsIt()
    {
        var (host, recorder) = Map(14);
        // The host came out of a tuple, so this extra variable is what disposes it when the test
        // ends.
        using var _ = host;
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        host.Step();
        host.SetFocus(false);
        host.Step();
        // Comparing the whole list also shows that nothing was cancelled before the first leave
        // and that no leave scheduled twice.
        Assert.Equal(["send notificationAfter8HoursEvent 8", "cancel", "send notificationAfter8HoursEvent 8"], recorder.Calls);
    }

    /// <summary>
    /// With 6, level ids counting from 0, the first world's last level is open but not done, so no
    /// world is complete. With 42 all worlds are done, but no event is left to wait for.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(42, true)]
    public void NoReminderWithoutACompletedWorldOrWithEveryEventOn(int levelUnlocked, bool allEventsOn)
    {
        var (host, recorder) = Map(levelUnlocked, allEventsOn);
        using var _ = host;
        // Guards the setup: the event buttons must all be active in the second case and not all in
        // the first.
        Assert.Equal(allEventsOn, MapSceneTests.EventButtons(host).All(b => b.Active));
        host.SetFocus(false);
        host.Step();
        Assert.DoesNotContain(recorder.Calls, c => c.StartsWith("send"));
    }

    /// <summary>
    /// A development build turns the same 8 from hours into minutes.
    /// </summary>
    [Theory]
    [InlineData(false, "--on-active=8h")]
    [InlineData(true, "--on-active=8m")]
    public void TheDesktopReminderIsATimerOfTheUsersServiceManagerWithItsArgumentsAsAList(bool development, string delay)
    {
        using var host = new HeadlessHost();
        var runner = new RecordingRunner();
        var notificator = new DesktopNotificator(runner, LocalizationTable.Of(host.Runtime), development);
        // Forgets anything run during construction, so that Runs[0] below is the first command of
        // the send itself.
        runner.Runs.Clear();

        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        Assert.Equal("systemctl --user stop little-stable-reminder.timer", runner.Runs[0]);
        var schedule = runner.Runs.Single(r => r.StartsWith("systemd-run"));
        Assert.Contains(delay, schedule);
        Assert.Contains("--unit=little-stable-reminder", schedule);
        // The runner joins the arguments with spaces, so this compares the whole text but can't
        // show where one argument ends and the next begins.
        Assert.EndsWith("notify-send --app-name=Little Stable --transient A new surprise is waiting! A horse needs your help in a special event. Come and play!", schedule);
        // The unit's name marks a reminder as pending; cancelling sets it back to null, as checked
        // at the end.
        Assert.Equal("little-stable-reminder", notificator.postPublishingID);

        // A second send replaces the pending reminder: the old timer is stopped before the new one starts.
        runner.Runs.Clear();
        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        Assert.StartsWith("systemctl --user stop", runner.Runs[0]);
        Assert.Single(runner.Runs, r => r.StartsWith("systemd-run"));

        runner.Runs.Clear();
        notificator.CancelScheduledNotifications();
        Assert.Contains("systemctl --user stop little-stable-reminder.timer", runner.Runs);
        Assert.Null(notificator.postPublishingID);
    }

    [Fact]
    public void WithoutTheDesktopServiceNothingRunsAndOneLineSaysSo()
    {
        using var host = new HeadlessHost();
        // With systemd-run absent not even the systemctl stop may run, although systemctl itself
        // is reported as present.
        var runner = new RecordingRunner("systemd-run");
        var notificator = new DesktopNotificator(runner, LocalizationTable.Of(host.Runtime), development: false);
        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        notificator.CancelScheduledNotifications();
        Assert.Empty(runner.Runs);
        // Two sends and a cancel together leave one line, so the log doesn't fill up with each
        // reminder.
        Assert.Equal(1, host.Log.Count("Reminders are not available on this desktop"));
    }

    [Fact]
    public void AFailedScheduleIsLoggedOnceAndNothingCountsAsPending()
    {
        using var host = new HeadlessHost();
        var runner = new RecordingRunner { ExitCode = 1 };
        var notificator = new DesktopNotificator(runner, LocalizationTable.Of(host.Runtime), development: false);
        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        notificator.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        // The ID stays null after a refused schedule, so callers can't take the reminder for a
        // pending one.
        Assert.Null(notificator.postPublishingID);
        Assert.Equal(1, host.Log.Count("Reminders are not available on this desktop (systemd-run answered 1)"));
        Assert.Null(notificator.GetNotificationThatOpenedApp());
        Assert.True(host.Log.Contains("No notification opened the app"));
    }

    [Fact]
    public void TheSpanishReminderComesFromTheStringTable()
    {
        using var host = new HeadlessHost();
        // The language is set before the notificator is built and sends, and the text must follow
        // it.
        host.Runtime.Services.SystemLanguage = "es";
        host.Runtime.MakeCurrent();
        var runner = new RecordingRunner();
        new DesktopNotificator(runner, LocalizationTable.Of(host.Runtime), development: false).SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        Assert.Contains("¡Te espera una sorpresa!", runner.Runs.Single(r => r.StartsWith("systemd-run")));
    }
}
