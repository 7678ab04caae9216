using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A bone's scale over time, as factors of its setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline<Vector2>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public ScaleTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone animated.</summary>
    public int BoneIndex { get; }

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var factor = Sample(time);
        bone.ScaleX = bone.Data.ScaleX * factor.X;
        bone.ScaleY = bone.Data.ScaleY * factor.Y;
    }

    /// <inheritdoc />
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
