using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Lets an authored control report that the player named a horse.</summary>
public sealed class SendAnalyticChangeName : Component
{
    /// <summary>Sends "Name_Change".</summary>
    public void SendAnalytic() => AnalyticsController.Instance?.NameChange();

    /// <summary>A name field's end of editing: the name typed is not reported, only that a name was given.</summary>
    public void SendAnalytic(string typedName) => SendAnalytic();
}
