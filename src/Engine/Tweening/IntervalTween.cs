namespace LittleStable.Engine;

/// <summary>A tween that changes nothing: a pause in a sequence, or a delayed call.</summary>
public sealed class IntervalTween : Tween
{
    /// <summary>An interval of <paramref name="seconds"/>.</summary>
    public IntervalTween(float seconds) => Duration = Math.Max(0f, seconds);

    /// <inheritdoc />
    protected override void Begin()
    {
    }

    /// <inheritdoc />
    protected override void Render(float progress, int round)
    {
    }
}
