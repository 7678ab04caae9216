namespace LittleStable.Game;

/// <summary>An event channel with a float payload (volumes: 1 on, 0 off).</summary>
public sealed class SO_FloatEventChannel : SO_DescriptionBase
{
    /// <summary>The subscribers, called in the order they were added.</summary>
    public Action<float>? OnEventRaised;

    /// <summary>Calls every subscriber with the value; nothing happens without subscribers.</summary>
    public void RaiseEvent(float value) => OnEventRaised?.Invoke(value);
}
