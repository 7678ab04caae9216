namespace LittleStable.Engine;

/// <summary>A slot's tint over time.</summary>
public sealed class ColorTimeline : CurveTimeline<Color>
{
    /// <summary>Creates a timeline for a slot.</summary>
    public ColorTimeline(int slotIndex) => SlotIndex = slotIndex;

    /// <summary>The slot animated.</summary>
    public int SlotIndex { get; }

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time) => skeleton.Slots[SlotIndex].Color = Sample(time);

    /// <inheritdoc />
    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
