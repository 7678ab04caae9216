namespace LittleStable.Engine;

/// <summary>The draw order over time: slot indices back to front, or null for the setup order; it switches at each key and leaves the order alone before the first.</summary>
public sealed class DrawOrderTimeline : CurveTimeline<int[]?>
{
    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        if (Frames.Count > 0 && time >= Frames[0].Time) skeleton.SetDrawOrder(Sample(time));
    }

    /// <inheritdoc />
    protected override int[]? Lerp(int[]? a, int[]? b, float t) => t >= 1f ? b : a;
}
