using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A bone's position over time, as an offset from its setup position (in its parent's space).</summary>
public sealed class TranslateTimeline : CurveTimeline<Vector2>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public TranslateTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone animated.</summary>
    public int BoneIndex { get; }

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var offset = Sample(time);
        bone.X = bone.Data.X + offset.X;
        bone.Y = bone.Data.Y + offset.Y;
    }

    /// <inheritdoc />
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
