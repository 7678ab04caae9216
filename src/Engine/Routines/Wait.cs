namespace LittleStable.Engine;

/// <summary>
/// What a timed routine can yield. Yielding null waits one frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested routine and waits for it;
/// yielding a <see cref="RoutineHandle"/> waits for that routine to finish.
/// </summary>
public abstract class Wait
{
    private Wait()
    {
    }

    /// <summary>Waits the given seconds of game time (resumes on the first frame at or after it).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits until the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits until the condition holds; it is checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
