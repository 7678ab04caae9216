using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The posed skeleton and its animation tracks behind a skeleton component (world renderer or UI
/// graphic): builds them from the data, starts the starting animation on track 0, advances and poses.
/// </summary>
public sealed class SkeletonPlayer
{
    private SkeletonData? data;
    private string? startingAnimation;
    private Rect? setupBounds;

    /// <summary>The skeleton shown; setting it builds a fresh skeleton and state and starts the starting animation.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            setupBounds = null;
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

    /// <summary>Speed of the animations (1 = as authored, 0 = paused).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Mirrors the skeleton horizontally about its origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>Plays an animation on a track now and poses the skeleton.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var entry = AnimationState?.SetAnimation(track, animationName, loop);
        Pose();
        return entry;
    }

    /// <summary>Queues an animation on a track.</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay) =>
        AnimationState?.AddAnimation(track, animationName, loop, delay);

    /// <summary>Moves the animations on by <paramref name="deltaTime"/> seconds and poses the skeleton.</summary>
    public void Advance(float deltaTime)
    {
        AnimationState?.Update(deltaTime * TimeScale);
        Pose();
    }

    /// <summary>What to draw, back to front, mapped by <paramref name="skeletonToTarget"/> from skeleton space and tinted.</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> into, Matrix3x2 skeletonToTarget, Color tint)
    {
        if (Skeleton is null) return;
        var flip = FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        var drawOrder = Skeleton.DrawOrder;
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var slot = drawOrder[i];
            if (slot.Attachment is not { Sprite: { } sprite } attachment) continue;
            var color = slot.Color * tint;
            if (color.A <= 0f) continue;
            into.Add(new SkeletonDrawItem(sprite, attachment.LocalMatrix * slot.Bone.WorldMatrix * flip * skeletonToTarget, color));
        }
    }

    /// <summary>The box around the setup pose's sprites in skeleton space (empty without data).</summary>
    public Rect SetupBounds()
    {
        if (setupBounds is { } known) return known;
        if (data is null) return default;
        var setup = new Skeleton(data);
        var items = new List<SkeletonDrawItem>();
        foreach (var slot in setup.DrawOrder)
        {
            if (slot.Attachment is { Sprite: { } sprite } a) items.Add(new SkeletonDrawItem(sprite, a.LocalMatrix * slot.Bone.WorldMatrix, Color.White));
        }
        setupBounds = items.Count == 0 ? default(Rect) : Enclose(items);
        return setupBounds.Value;
    }

    /// <summary>The box around the corners of some draw items (at least one).</summary>
    public static Rect Enclose(IReadOnlyList<SkeletonDrawItem> items)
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

    /// <summary>Skeleton space to a rectangle (y up) that holds the setup pose, proportions kept, centred and standing on its bottom edge.</summary>
    public Matrix3x2 FitInto(Rect rect)
    {
        var frame = SetupBounds();
        if (frame.Width <= 0f || frame.Height <= 0f) return Matrix3x2.Identity;
        float scale = Math.Min(rect.Width / frame.Width, rect.Height / frame.Height);
        var bottomCentre = new Vector2(frame.Center.X, frame.Min.Y);
        var target = new Vector2(rect.Center.X, rect.Min.Y);
        return Matrix3x2.CreateTranslation(-bottomCentre) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(target);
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
