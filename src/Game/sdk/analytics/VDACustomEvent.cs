namespace LittleStable.Game;

/// <summary>A custom analytics event: a name and its parameters by key.</summary>
public sealed class VDACustomEvent
{
    /// <summary>The event's name.</summary>
    public string eventName;

    /// <summary>Carried with the event; nothing reads it.</summary>
    public List<string> callbackList = new();

    /// <summary>The parameters by key; created by the first <see cref="AddParameter"/>.</summary>
    public Dictionary<string, object>? parameters;

    /// <summary>An event without parameters.</summary>
    public VDACustomEvent(string eventName) => this.eventName = eventName;

    /// <summary>An event with its parameters.</summary>
    public VDACustomEvent(string eventName, Dictionary<string, object> parameters)
    {
        this.eventName = eventName;
        this.parameters = parameters;
    }

    /// <summary>The event's name.</summary>
    public string GetEventName() => eventName;

    /// <summary>The parameters, or none when none were added.</summary>
    public Dictionary<string, object>? GetEventParameters() => parameters;

    /// <summary>Adds one parameter (a key added twice is an error of the map).</summary>
    public void AddParameter(string key, object value)
    {
        parameters ??= new Dictionary<string, object>();
        parameters.Add(key, value);
    }

    /// <summary>Replaces the parameters.</summary>
    public void SetParameters(Dictionary<string, object> parameters) => this.parameters = parameters;
}
