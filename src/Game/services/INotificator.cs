namespace LittleStable.Game;

/// <summary>The platform side of the game's reminders.</summary>
public interface INotificator
{
    /// <summary>Schedules the notification of an id some hours ahead, replacing the one still pending.</summary>
    void SendNotification(string notificationID, int hours);

    /// <summary>The id of the notification that opened the game, or null.</summary>
    string? GetNotificationThatOpenedApp();

    /// <summary>Cancels every scheduled notification of the game.</summary>
    void CancelScheduledNotifications();
}
