using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Builds the game's analytics events and sends them through <see cref="AnalyticsManagerVDA"/>.</summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    /// <summary>Sends "Player_MiniEvents" with the launch and completion times (either may be empty).</summary>
    public void PlayerMiniEventsEvent(string miniEventLaunch, string miniEventComplete)
    {
        var customEvent = new VDACustomEvent("Player_MiniEvents");
        customEvent.AddParameter("z_MiniEventLaunch", miniEventLaunch);
        customEvent.AddParameter("z_MiniEventComplete", miniEventComplete);
        AnalyticsManagerVDA.Instance?.SendEvent(customEvent);
        Log.Info("Analytics: Player_MiniEvents sent");
    }

    /// <summary>Sends "Player_VideoAds" with the three counters.</summary>
    public void PlayerVideoAdsEvent(int intMainMenu, int intInactivity, int intInGame)
    {
        var customEvent = new VDACustomEvent("Player_VideoAds");
        customEvent.AddParameter("z_IntMainMenu", intMainMenu);
        customEvent.AddParameter("z_IntInactivity", intInactivity);
        customEvent.AddParameter("z_IntInGame", intInGame);
        AnalyticsManagerVDA.Instance?.SendEvent(customEvent);
        Log.Info("Analytics: Player_VideoAds sent");
    }
}
