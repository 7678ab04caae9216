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
}
