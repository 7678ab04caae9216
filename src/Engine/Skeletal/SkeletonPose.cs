namespace LittleStable.Engine;

/// <summary>A saved pose of a skeleton, used to cross-fade one animation into the next.</summary>
internal sealed class SkeletonPose
{
    public SkeletonPose(int boneCount, int slotCount)
    {
        Bones = new (float, float, float, float, float)[boneCount];
        Slots = new (SkeletonAttachment?, Color)[slotCount];
    }

    public (float X, float Y, float Rotation, float ScaleX, float ScaleY)[] Bones { get; }

    public (SkeletonAttachment? Attachment, Color Color)[] Slots { get; }

    public List<Slot> DrawOrder { get; } = new();
}
