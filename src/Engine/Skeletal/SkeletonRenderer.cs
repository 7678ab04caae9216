using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Draws a skeleton in the world at its object's transform (one skeleton unit = one world unit),
/// each slot's sprite following its bone, in the skeleton's draw order, all within this renderer's
/// sorting layer and order. The skeleton is advanced and posed in the animation step of every frame.
/// </summary>
public sealed class SkeletonRenderer : Renderer, IAnimated, ISkeletonComponent
{
    /// <summary>The skeleton and its animation tracks.</summary>
    public SkeletonPlayer Player { get; } = new();

    /// <summary>Raised after every animation step has posed the skeleton (followers move with it).</summary>
    public event Action? Posed;

    /// <summary>What to draw, in world units, back to front.</summary>
    public void CollectWorldItems(List<SkeletonDrawItem> into) => Player.CollectDrawItems(into, Transform.LocalToWorld, Color);

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            var items = new List<SkeletonDrawItem>();
            CollectWorldItems(items);
            return items.Count == 0 ? new Rect(Transform.Position, Vector2.Zero) : SkeletonPlayer.Enclose(items);
        }
    }

    /// <summary>A bone's origin in world space, or null for an unknown bone.</summary>
    public Vector2? BoneWorldPosition(string boneName)
    {
        var bone = Player.Skeleton?.FindBone(boneName);
        if (bone is null) return null;
        var flip = Player.FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        return Vector2.Transform(Vector2.Zero, bone.WorldMatrix * flip * Transform.LocalToWorld);
    }

    /// <summary>Joins the draw list and the animation step.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.Of(GameObject.Runtime).Add(this);
    }

    /// <summary>Leaves the draw list and the animation step.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Of(GameObject.Runtime).Remove(this);
    }

    void IAnimated.Animate(float deltaTime)
    {
        Player.Advance(deltaTime);
        Posed?.Invoke();
    }
}
