namespace LittleStable.Engine;

/// <summary>The draw order over time: slot indices back to front, or null for the setup order; it switches at each key.</summary>
public sealed class DrawOrderTimeline : CurveTimeline<int[]?>
{
    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time) => skeleton.SetDrawOrder(Sample(time));

    /// <inheritdoc />
    protected override int[]? Lerp(int[]? a, int[]? b, float t) => t >= 1f ? b : a;
}
