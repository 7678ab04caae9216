namespace LittleStable.Engine;

/// <summary>
/// Moves a value, read and written through a getter and a setter, from where it is when the tween
/// begins to <see cref="EndValue"/>. Rounds that end set the end (or, mirrored, the start) value exactly.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;

    /// <summary>A tween of <paramref name="duration"/> seconds; <paramref name="interpolate"/> blends start and end by a factor that may leave [0, 1] (back and elastic eases).</summary>
    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        EndValue = endValue;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The value read when the first round began.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; }

    /// <inheritdoc />
    protected override void Begin() => StartValue = getter();

    /// <inheritdoc />
    protected override void Render(float progress, int round)
    {
        if (progress >= 1f) setter(EndValue);
        else if (progress <= 0f) setter(StartValue);
        else setter(interpolate(StartValue, EndValue, Blend(progress)));
    }
}
