namespace LittleStable.Game;

/// <summary>The analytics backend that records events in the local analytics event log.</summary>
public sealed class AnalyticsGameServices : IAnalyticsBase
{
    /// <inheritdoc />
    public void SetUp() => AnalyticsEventLog.Current?.Open();

    /// <inheritdoc />
    public void SendEvent(VDACustomEvent customEvent) =>
        AnalyticsEventLog.Current?.Record(customEvent.GetEventName(), customEvent.GetEventParameters());
}
