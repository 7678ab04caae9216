using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The shared part of the skeleton components: builds a <see cref="Skeleton"/> and its
/// <see cref="AnimationState"/> from <see cref="SkeletonData"/>, starts <see cref="StartingAnimation"/>
/// on track 0, and advances and poses the skeleton in the animation step of every frame.
/// </summary>
public abstract class SkeletonComponent : Renderer, IAnimated
{
    private SkeletonData? data;
    private string? startingAnimation;

    /// <summary>The skeleton shown; setting it builds a fresh skeleton and state and starts the starting animation.</summary>
    public SkeletonData? SkeletonData
    {
        get => data;
        set
        {
            data = value;
            Skeleton = value is null ? null : new Skeleton(value);
            AnimationState = value is null ? null : new AnimationState(value);
            TryStart();
        }
    }

    /// <summary>The posed skeleton, or null without data.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>The animation tracks, or null without data.</summary>
    public AnimationState? AnimationState { get; private set; }

    /// <summary>The animation set on track 0 as soon as the skeleton exists (if nothing plays there yet).</summary>
    public string? StartingAnimation
    {
        get => startingAnimation;
        set
        {
            startingAnimation = value;
            TryStart();
        }
    }

    /// <summary>Whether the starting animation loops.</summary>
    public bool StartingLoop { get; set; } = true;

    /// <summary>Speed of this skeleton's animations (1 = as authored, 0 = paused).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Mirrors the skeleton horizontally about its origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>Shortcut: plays an animation on a track now (see <see cref="AnimationState.SetAnimation"/>).</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var entry = AnimationState?.SetAnimation(track, animationName, loop);
        Pose();
        return entry;
    }

    /// <summary>Shortcut: queues an animation on a track (see <see cref="AnimationState.AddAnimation"/>).</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay) =>
        AnimationState?.AddAnimation(track, animationName, loop, delay);

    /// <summary>What to draw, back to front, mapped by <paramref name="skeletonToTarget"/> from skeleton space.</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> into, Matrix3x2 skeletonToTarget)
    {
        if (Skeleton is null) return;
        var flip = FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        foreach (var slot in Skeleton.DrawOrder)
        {
            if (slot.Attachment is not { Sprite: { } sprite } attachment) continue;
            var color = slot.Color * Color;
            if (color.A <= 0f) continue;
            into.Add(new SkeletonDrawItem(sprite, attachment.LocalMatrix * slot.Bone.WorldMatrix * flip * skeletonToTarget, color));
        }
    }

    /// <summary>The box around the posed skeleton's sprites, mapped by <paramref name="skeletonToTarget"/>.</summary>
    protected Rect BoundsIn(Matrix3x2 skeletonToTarget, Vector2 fallback)
    {
        var items = new List<SkeletonDrawItem>();
        CollectDrawItems(items, skeletonToTarget);
        return items.Count == 0 ? new Rect(fallback, Vector2.Zero) : Enclose(items);
    }

    /// <summary>The box around the corners of some draw items (at least one).</summary>
    protected static Rect Enclose(IReadOnlyList<SkeletonDrawItem> items)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var item in items)
        {
            var (a, b, c, d) = item.Corners;
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
        return Rect.FromCorners(min, max);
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
        AnimationState?.Update(deltaTime * TimeScale);
        Pose();
    }

    private void TryStart()
    {
        if (AnimationState is null || string.IsNullOrEmpty(startingAnimation) || AnimationState.GetCurrent(0) is not null) return;
        AnimationState.SetAnimation(0, startingAnimation, StartingLoop);
        Pose();
    }

    private void Pose()
    {
        if (Skeleton is not null) AnimationState?.Apply(Skeleton);
    }
}
