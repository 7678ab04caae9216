namespace LittleStable.Game;

/// <summary>An authored list of actions a component runs at a moment of its life; builders bind the actions.</summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Number of bound actions.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Binds an action; it runs once per invocation for each time it was added.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one binding of the action.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Runs the actions in the order they were bound; actions bound meanwhile wait for the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
