namespace LittleStable.Engine;

/// <summary>A value over a particle's life: from <see cref="Start"/> at birth to <see cref="End"/> at death, shaped by an ease.</summary>
public readonly record struct LifeCurve(float Start, float End, Ease Ease = Ease.Linear)
{
    /// <summary>The same value for the whole life.</summary>
    public static LifeCurve Constant(float value) => new(value, value);

    /// <summary>The value at <paramref name="life"/>, the fraction of the lifetime lived (0..1).</summary>
    public float Evaluate(float life) => Start + (End - Start) * Easing.Evaluate(Ease, life);
}
