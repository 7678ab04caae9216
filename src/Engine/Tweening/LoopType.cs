namespace LittleStable.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Every round plays from the start value to the end value again.</summary>
    Restart,
    /// <summary>Rounds alternate direction: forwards, then back to the start, and so on.</summary>
    Yoyo,
}
