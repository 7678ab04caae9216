using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A minigame that writes every call of the level run into a shared journal and ends when told.</summary>
internal sealed class FakeMinigame : Component, IMinigame
{
    public int index;
    public int highestOrder;
    public List<string> journal = new();
    public SO_DefaultEventChannel? channel;

    public int SetRenderingOrder(int lastIndex)
    {
        journal.Add($"order {index} {lastIndex}");
        return highestOrder;
    }

    public void StartMinigame() => journal.Add($"start {index}");

    public void HideMinigame() => journal.Add($"hide {index}");

    /// <summary>Reports the end, as a finished minigame does.</summary>
    public void Complete() => channel!.InvokeActionCompleted(0);
}
