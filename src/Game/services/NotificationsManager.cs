using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The persistent manager of the game's reminders; it forwards to the platform's notificator, when there is one.</summary>
public sealed class NotificationsManager : Singleton<NotificationsManager>
{
    /// <summary>The reminder that a mini event may be waiting.</summary>
    public const string notificationAfter8HoursEvent = "notificationAfter8HoursEvent";

    /// <summary>The reminder of a mini event still open.</summary>
    public const string notificationEventReminder = "notificationEventReminder";

    /// <summary>The platform's notificator; none where the platform has no reminders.</summary>
    public INotificator? notificationController;

    /// <summary>Makes the notificator a runtime's manager uses; the host sets it, nothing is scheduled without it.</summary>
    public static void UseNotificator(Runtime runtime, Func<INotificator> create) => runtime.State<Factory>().create = create;

    /// <summary>Registers and takes the host's notificator.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance) return;
        notificationController = GameObject.Runtime.State<Factory>().create?.Invoke();
    }

    /// <summary>Schedules a reminder some hours ahead, unless a parent turned reminders off.</summary>
    public void SendNotification(string notificationName, int hours)
    {
        if (!ParentSettings.RemindersEnabled) return;
        notificationController?.SendNotification(notificationName, hours);
    }

    /// <summary>Cancels every scheduled reminder.</summary>
    public void CancellScheduledNotifications() => notificationController?.CancelScheduledNotifications();

    /// <summary>The id of the notification that opened the game, or null.</summary>
    public string? GetNotificationThatOpenedApp() => notificationController?.GetNotificationThatOpenedApp();

    private sealed class Factory
    {
        public Func<INotificator>? create;
    }
}
