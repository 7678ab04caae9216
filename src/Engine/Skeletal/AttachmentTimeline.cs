namespace LittleStable.Engine;

/// <summary>Which attachment a slot shows over time (a name, or null for none); it switches at each key and leaves the slot alone before the first.</summary>
public sealed class AttachmentTimeline : CurveTimeline<string?>
{
    /// <summary>Creates a timeline for a slot.</summary>
    public AttachmentTimeline(int slotIndex) => SlotIndex = slotIndex;

    /// <summary>The slot animated.</summary>
    public int SlotIndex { get; }

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        if (Frames.Count > 0 && time >= Frames[0].Time) skeleton.SetAttachment(SlotIndex, Sample(time));
    }

    /// <inheritdoc />
    protected override string? Lerp(string? a, string? b, float t) => t >= 1f ? b : a;
}
