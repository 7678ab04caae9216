namespace LittleStable.Engine;

/// <summary>
/// A timeline of values eased between keys: before the first key the first value holds, after the
/// last the last value holds.
/// </summary>
public abstract class CurveTimeline<T> : SkeletonTimeline
{
    private readonly List<SkeletonFrame<T>> frames = new();

    /// <summary>The keys, by time.</summary>
    public IReadOnlyList<SkeletonFrame<T>> Frames => frames;

    /// <inheritdoc />
    public override float Duration => frames.Count == 0 ? 0f : frames[^1].Time;

    /// <summary>Adds a key (kept in time order) and returns the timeline.</summary>
    public CurveTimeline<T> AddFrame(float time, T value, SkeletonCurve curve = default)
    {
        int at = frames.FindLastIndex(f => f.Time <= time) + 1;
        frames.Insert(at, new SkeletonFrame<T>(time, value, curve));
        return this;
    }

    /// <summary>The value at a time; the default value for a timeline without keys.</summary>
    public T Sample(float time)
    {
        if (frames.Count == 0) return default!;
        if (time <= frames[0].Time) return frames[0].Value;
        if (time >= frames[^1].Time) return frames[^1].Value;
        int next = 1;
        while (frames[next].Time <= time) next++;
        var a = frames[next - 1];
        var b = frames[next];
        float span = b.Time - a.Time;
        float t = span > 0f ? (time - a.Time) / span : 1f;
        return Lerp(a.Value, b.Value, a.Curve.Apply(t));
    }

    /// <summary>The value a fraction of the way from one key's value to the next.</summary>
    protected abstract T Lerp(T a, T b, float t);
}
