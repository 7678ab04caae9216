using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Reminders on a Linux desktop: a transient timer of the user's service manager shows the
/// notification at the fire time (<c>systemd-run --user</c> running <c>notify-send</c>). One timer
/// unit holds the game's one pending reminder; sending again replaces it. Where the desktop has no
/// such service, one log line says so and nothing is scheduled.
/// </summary>
public sealed class DesktopNotificator : INotificator
{
    /// <summary>The name of the timer unit that holds the pending reminder.</summary>
    public const string UnitName = "little-stable-reminder";

    /// <summary>The name the desktop shows the notification under.</summary>
    public const string AppName = "Little Stable";

    private readonly ICommandRunner runner;
    private readonly bool development;
    private readonly Dictionary<string, (string Title, string Text)> notificationsDic = new();
    private bool unavailableLogged;

    /// <summary>Sets up the reminder texts in the current language and cancels a reminder left from an earlier run.</summary>
    public DesktopNotificator(ICommandRunner runner, LocalizationTable table, bool development)
    {
        this.runner = runner;
        this.development = development;
        notificationsDic[NotificationsManager.notificationAfter8HoursEvent] = (table.Get("ID_MINIEVENT_TITLE"), table.Get("ID_MINIEVENT_START"));
        notificationsDic[NotificationsManager.notificationEventReminder] = ("COME BACK TO THE MINI EVENT", "You still have minievents available");
        if (Available()) StopUnit();
    }

    /// <summary>The unit name of the pending reminder, or null.</summary>
    public string? postPublishingID { get; private set; }

    /// <inheritdoc />
    public void SendNotification(string notificationID, int hours)
    {
        if (!Available()) return;
        notificationsDic.TryGetValue(notificationID, out var template);
        // A reminder still pending is replaced: the unit is stopped before the new one takes its name.
        StopUnit();
        string delay = development ? $"{hours}m" : $"{hours}h";
        var arguments = new List<string>
        {
            "--user", "--unit=" + UnitName, "--on-active=" + delay, "--timer-property=AccuracySec=1s", "--collect", "--quiet",
            "notify-send", "--app-name=" + AppName, "--transient", template.Title ?? "", template.Text ?? "",
        };
        int code = runner.Run("systemd-run", arguments);
        if (code == 0)
        {
            postPublishingID = UnitName;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Reminder '{notificationID}' scheduled in {delay}."));
        }
        else
        {
            LogUnavailable($"systemd-run answered {code}");
        }
    }

    /// <inheritdoc />
    public string? GetNotificationThatOpenedApp()
    {
        Log.Info("No notification opened the app");
        return null;
    }

    /// <inheritdoc />
    public void CancelScheduledNotifications()
    {
        if (!Available() || postPublishingID is null) return;
        StopUnit();
        postPublishingID = null;
    }

    private void StopUnit()
    {
        runner.Run("systemctl", ["--user", "stop", UnitName + ".timer"]);
        runner.Run("systemctl", ["--user", "reset-failed", UnitName + ".timer", UnitName + ".service"]);
    }

    private bool Available()
    {
        if (runner.Exists("systemd-run") && runner.Exists("systemctl") && runner.Exists("notify-send")) return true;
        LogUnavailable("systemd-run, systemctl or notify-send is missing");
        return false;
    }

    private void LogUnavailable(string why)
    {
        if (unavailableLogged) return;
        unavailableLogged = true;
        Log.Warning($"Reminders are not available on this desktop ({why}); none will be scheduled.");
    }
}
