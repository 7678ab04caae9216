using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the game's analytics events and sends them through <see cref="AnalyticsManagerVDA"/>; the
/// first one, "Session_Start", goes out when the controller first starts in a run.
/// </summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    /// <summary>Starts the analytics layer, then reports the session.</summary>
    protected override void OnStart()
    {
        if (!IsRegisteredInstance) return;
        AnalyticsManagerVDA.Instance?.SetUp();
        Session_Start();
    }

    /// <summary>Gathers the unlocked level, the highest finished shelter, the coins and the local date and time, and reports the session.</summary>
    public void Session_Start()
    {
        var save = SaveGameManager.Instance;
        var now = LocalClock.Now;
        SessionStartEvent(false, save?.GetLevelUnlocked() ?? 0, save?.GetMaxShelterFinished() ?? 0,
            now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), now.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
            save?.GetWarehouseCoinsAmount() ?? 0);
    }

    /// <summary>Sends "Session_Start".</summary>
    public void SessionStartEvent(bool completeFTUE, int currentLevel, int currentShelter, string sessionStartDate, string sessionStartTime, int sessionStartCoins)
    {
        var customEvent = new VDACustomEvent("Session_Start");
        customEvent.AddParameter("z_CompleteFTUE", completeFTUE);
        customEvent.AddParameter("z_CurrentLevel", currentLevel);
        customEvent.AddParameter("z_CurrentShelter", currentShelter);
        customEvent.AddParameter("z_SessionStartDate", sessionStartDate);
        customEvent.AddParameter("z_SessionStartTime", sessionStartTime);
        customEvent.AddParameter("z_SessionStartCoins", sessionStartCoins);
        Send(customEvent);
    }

    /// <summary>Sends "Player_MiniEvents" with the launch and completion times (either may be empty).</summary>
    public void PlayerMiniEventsEvent(string miniEventLaunch, string miniEventComplete)
    {
        var customEvent = new VDACustomEvent("Player_MiniEvents");
        customEvent.AddParameter("z_MiniEventLaunch", miniEventLaunch);
        customEvent.AddParameter("z_MiniEventComplete", miniEventComplete);
        Send(customEvent);
    }

    /// <summary>Sends "Name_Change".</summary>
    public void NameChange()
    {
        var customEvent = new VDACustomEvent("Name_Change");
        customEvent.AddParameter("z_CurrentLevel", 0);
        Send(customEvent);
    }

    /// <summary>Sends "Player_VideoAds" with the three counters.</summary>
    public void PlayerVideoAdsEvent(int intMainMenu, int intInactivity, int intInGame)
    {
        var customEvent = new VDACustomEvent("Player_VideoAds");
        customEvent.AddParameter("z_IntMainMenu", intMainMenu);
        customEvent.AddParameter("z_IntInactivity", intInactivity);
        customEvent.AddParameter("z_IntInGame", intInGame);
        Send(customEvent);
    }

    private static void Send(VDACustomEvent customEvent)
    {
        AnalyticsManagerVDA.Instance?.SendEvent(customEvent);
        Log.Info($"Analytics: {customEvent.GetEventName()} sent");
    }
}
