using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Keeps its object, somewhere beneath a <see cref="SkeletonRenderer"/>'s object, on one bone of that
/// skeleton: its world position, rotation and scale become the bone's, updated each time the skeleton
/// is posed, so whatever hangs from this object moves with the bone in the same frame. A parent
/// that follows a bone too must come first in the hierarchy, as it then moves first.
/// </summary>
public sealed class BoneFollower : Component
{
    private SkeletonRenderer? followed;

    /// <summary>The bone to follow.</summary>
    public string boneName = "";

    /// <summary>The nearest skeleton above the object, or null when there is none.</summary>
    public SkeletonRenderer? Skeleton => followed;

    /// <summary>Finds the skeleton above; an object outside one stays where it is, with a warning.</summary>
    protected override void OnCreate()
    {
        followed = Transform.Parent?.GameObject.GetComponentInParent<SkeletonRenderer>();
        if (followed is null) Log.Warning($"BoneFollower on '{GameObject.Name}' has no skeleton above it; it stays where it is.");
    }

    /// <summary>Follows the bone from now on.</summary>
    protected override void OnEnable()
    {
        if (followed is null) return;
        followed.Posed += Follow;
        Follow();
    }

    /// <summary>Stops following.</summary>
    protected override void OnDisable()
    {
        if (followed is not null) followed.Posed -= Follow;
    }

    /// <summary>Moves the object onto the bone as the skeleton is posed now; an unknown bone leaves it where it is.</summary>
    public void Follow()
    {
        var bone = followed?.Player.Skeleton?.FindBone(boneName);
        if (bone is null) return;
        var matrix = bone.WorldMatrix;
        if (followed!.Player.FlipX) matrix *= Matrix3x2.CreateScale(-1f, 1f);
        matrix *= followed.Transform.LocalToWorld;
        // Into the parent's space, so the object lands on the bone whatever lies between.
        if (Transform.Parent is { } parent && Matrix3x2.Invert(parent.LocalToWorld, out var fromWorld)) matrix *= fromWorld;
        float scaleX = MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12);
        float determinant = matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21;
        Transform.LocalPosition = matrix.Translation;
        Transform.LocalRotation = MathF.Atan2(matrix.M12, matrix.M11) * 180f / MathF.PI;
        Transform.LocalScale = new Vector2(scaleX, scaleX > 0f ? determinant / scaleX : 0f);
    }
}
