namespace LittleStable.Game;

/// <summary>Which analytics backend the build uses.</summary>
public enum VDAnalyticsSDK
{
    /// <summary>The main network's analytics, which drops every event.</summary>
    MainNetwork = 0,
    /// <summary>The cloud analytics (here a local client).</summary>
    GameServices = 1,
    /// <summary>No choice made; the cloud analytics backend is used.</summary>
    None = 2,
}
