namespace LittleStable.Game;

/// <summary>Makes the analytics backend a build configuration names.</summary>
public static class AnalyticsFactory
{
    /// <summary><see cref="VDAnalyticsSDK.MainNetwork"/> gives the backend that drops everything; any other value the cloud analytics.</summary>
    public static IAnalyticsBase GetAnalyticsObject(VDAnalyticsSDK sdk) =>
        sdk == VDAnalyticsSDK.MainNetwork ? new AnalyticsMainNetwork() : new AnalyticsGameServices();
}
