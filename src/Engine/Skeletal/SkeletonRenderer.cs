using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Draws a skeleton in the world at its object's transform (one skeleton unit = one world unit),
/// each slot's sprite following its bone, in the skeleton's draw order, all within this renderer's
/// sorting layer and order.
/// </summary>
public sealed class SkeletonRenderer : SkeletonComponent
{
    /// <summary>What to draw, in world units, back to front.</summary>
    public void CollectWorldItems(List<SkeletonDrawItem> into) => CollectDrawItems(into, Transform.LocalToWorld);

    /// <inheritdoc />
    public override Rect Bounds => BoundsIn(Transform.LocalToWorld, Transform.Position);

    /// <summary>A bone's origin in world space, or null for an unknown bone.</summary>
    public Vector2? BoneWorldPosition(string boneName)
    {
        var bone = Skeleton?.FindBone(boneName);
        if (bone is null) return null;
        var flip = FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        return Vector2.Transform(Vector2.Zero, bone.WorldMatrix * flip * Transform.LocalToWorld);
    }
}
