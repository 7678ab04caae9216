namespace LittleStable.Engine;

/// <summary>A bone's rotation over time, in degrees added to its setup rotation.</summary>
public sealed class RotateTimeline : CurveTimeline<float>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public RotateTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone animated.</summary>
    public int BoneIndex { get; }

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation + Sample(time);
    }

    /// <inheritdoc />
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
