namespace LittleStable.Game;

/// <summary>An analytics backend behind <see cref="AnalyticsManagerVDA"/>.</summary>
public interface IAnalyticsBase
{
    /// <summary>Starts the backend.</summary>
    void SetUp();

    /// <summary>Records a custom event.</summary>
    void SendEvent(VDACustomEvent customEvent);
}
