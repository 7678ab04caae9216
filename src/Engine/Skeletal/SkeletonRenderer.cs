using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Draws a skeleton in the world at its object's transform (one skeleton unit = one world unit),
/// each slot's sprite following its bone, in the skeleton's draw order, all within this renderer's
/// sorting layer and order. The skeleton is advanced and posed in the animation step of every frame.
/// </summary>
public sealed class SkeletonRenderer : Renderer, IAnimated
{
    /// <summary>The skeleton and its animation tracks.</summary>
    public SkeletonPlayer Player { get; } = new();

    /// <summary>The skeleton shown; setting it builds a fresh skeleton and state and starts the starting animation.</summary>
    public SkeletonData? SkeletonData { get => Player.Data; set => Player.Data = value; }

    /// <summary>The posed skeleton, or null without data.</summary>
    public Skeleton? Skeleton => Player.Skeleton;

    /// <summary>The animation tracks, or null without data.</summary>
    public AnimationState? AnimationState => Player.AnimationState;

    /// <summary>The animation set on track 0 as soon as the skeleton exists.</summary>
    public string? StartingAnimation { get => Player.StartingAnimation; set => Player.StartingAnimation = value; }

    /// <summary>Whether the starting animation loops.</summary>
    public bool StartingLoop { get => Player.StartingLoop; set => Player.StartingLoop = value; }

    /// <summary>Speed of this skeleton's animations (1 = as authored, 0 = paused).</summary>
    public float TimeScale { get => Player.TimeScale; set => Player.TimeScale = value; }

    /// <summary>Mirrors the skeleton horizontally about its origin.</summary>
    public bool FlipX { get => Player.FlipX; set => Player.FlipX = value; }

    /// <summary>Plays an animation on a track now (see <see cref="AnimationState.SetAnimation"/>).</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop) => Player.SetAnimation(track, animationName, loop);

    /// <summary>Queues an animation on a track (see <see cref="AnimationState.AddAnimation"/>).</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay) =>
        Player.AddAnimation(track, animationName, loop, delay);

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
        var bone = Skeleton?.FindBone(boneName);
        if (bone is null) return null;
        var flip = FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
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

    void IAnimated.Animate(float deltaTime) => Player.Advance(deltaTime);
}
