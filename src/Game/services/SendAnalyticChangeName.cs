namespace LittleStable.Game;

/// <summary>Lets an authored control report that the player renamed a horse.</summary>
public sealed class SendAnalyticChangeName : LittleStable.Engine.Component
{
    /// <summary>Sends "Name_Change".</summary>
    public void SendAnalytic() => AnalyticsController.Instance?.NameChange();
}
