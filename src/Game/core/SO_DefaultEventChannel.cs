using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>An event channel with an int payload (every sender in the game passes 0).</summary>
public sealed class SO_DefaultEventChannel : DataAsset
{
    /// <summary>The subscribers, called in the order they were added.</summary>
    public Action<int>? CompletedAction;

    /// <summary>Calls every subscriber with the id; nothing happens without subscribers.</summary>
    public void InvokeActionCompleted(int id) => CompletedAction?.Invoke(id);
}
