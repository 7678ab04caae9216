using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>Counts the trigger stays its object hears, so the benchmark can check every pair is in contact.</summary>
public sealed class StayCounter : Component, ITriggerStay2D
{
    /// <summary>Stays heard so far.</summary>
    public static long Count { get; set; }

    /// <inheritdoc />
    public void OnTriggerStay2D(Collider2D other) => Count++;
}
