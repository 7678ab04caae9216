using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Switches mini events on when the map starts: after a drawn number of completed levels, after
/// the player has been away long enough, and all at once when every world is complete; and looks
/// after the reminder when the app goes to the background and comes back.
/// </summary>
public sealed class MiniEventsController : Component
{
    /// <summary>Range of the number of levels until the next event.</summary>
    public MinMaxInt randomRangeOfLevels = new(3, 5);

    /// <summary>Minutes of absence that switch an event on.</summary>
    public int afkMiniEventTimer = 480;

    /// <summary>The map.</summary>
    public MapController? mapController;

    /// <summary>Copy of "levelToGetMiniEvent".</summary>
    public int levelToDoMiniEvent;

    /// <summary>Copy of "levelsFromTheLastEvent".</summary>
    public int levelsDoneFromTheLastEvent;

    /// <summary>Worlds completed when the map started.</summary>
    public int completedWorlds;

    /// <summary>Takes the map.</summary>
    protected override void OnCreate() => mapController ??= GetComponent<MapController>();

    /// <summary>Runs the switch-on rules.</summary>
    protected override void OnStart()
    {
        var save = SaveGameManager.Instance;
        if (save is null || mapController is null) return;
        if (Application.IsDevelopmentBuild) afkMiniEventTimer = 8;
        completedWorlds = save.GetCompletedWorlds();
        if (completedWorlds == 0)
        {
            save.ResetLevelFromTheLastEvent();
        }
        else
        {
            LevelCountRule(save);
            AbsenceRule(save);
        }
        if (completedWorlds == SaveGameManager.PLAYABLE_WORLDS) AllWorldsRule(save);
    }

    /// <summary>Cancels the reminder on return; schedules it on leaving while an event can still appear.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        var notifications = NotificationsManager.Instance;
        if (focused)
        {
            notifications?.CancellScheduledNotifications();
            return;
        }
        if (completedWorlds > 0 && mapController is not null && mapController.GetMiniEventAvailable())
            notifications?.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
    }

    private void LevelCountRule(SaveGameManager save)
    {
        levelToDoMiniEvent = save.GetLevelToGenerateMiniEvent();
        levelsDoneFromTheLastEvent = save.GetLevelFromTheLastEvent();
        if (levelToDoMiniEvent <= 0)
        {
            levelToDoMiniEvent = randomRangeOfLevels.RandomValue;
            save.SetLevelToGenerateMiniEvent(levelToDoMiniEvent);
        }
        if (levelsDoneFromTheLastEvent == levelToDoMiniEvent)
        {
            mapController!.TriggerMiniEvent();
            save.ResetLevelFromTheLastEvent();
            save.SetLevelToGenerateMiniEvent(0);
        }
    }

    private void AbsenceRule(SaveGameManager save)
    {
        if (save.CalculateTimeSpam(LocalClock.Now) / 60 < afkMiniEventTimer) return;
        mapController!.TriggerMiniEvent();
        save.SetLastConnectedTime(LocalClock.Now);
    }

    private void AllWorldsRule(SaveGameManager save)
    {
        if (save.GetAllLevelsCompletedEvent()) return;
        mapController!.TriggerAllEvents();
        save.SetAllLevelsCompletedEvent(true);
    }
}
