using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A skeleton drawn as a UI element of its canvas: the setup pose is fitted into the element's
/// rectangle, proportions kept, centred and standing on the bottom edge, and the animation moves
/// within that frame. It draws in the canvas's order like any other graphic, with its colour, its
/// canvas groups' alpha and its clipping.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IAnimated
{
    private readonly List<SkeletonDrawItem> items = new();

    /// <summary>Skeleton art does not take the pointer unless asked to.</summary>
    public SkeletonGraphic() => RaycastTarget = false;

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

    /// <summary>Skeleton space to the element's local space for its current rectangle.</summary>
    public Matrix3x2 SkeletonToLocal => Player.FitInto(RectTransform.LocalRect);

    /// <summary>Joins the animation step.</summary>
    protected override void OnEnable() => AnimationSystem.Of(GameObject.Runtime).Add(this);

    /// <summary>Leaves the animation step.</summary>
    protected override void OnDisable() => AnimationSystem.Of(GameObject.Runtime).Remove(this);

    void IAnimated.Animate(float deltaTime) => Player.Advance(deltaTime);

    /// <inheritdoc />
    protected override void Populate(UiDrawTarget target)
    {
        items.Clear();
        Player.CollectDrawItems(items, SkeletonToLocal, Color.White);
        var quad = new List<UiVertex>(6);
        foreach (var item in items)
        {
            var (uvMin, uvMax) = ImageGeometry.UvBounds(item.Sprite);
            var (topLeft, bottomLeft, bottomRight, topRight) = item.Corners;
            quad.Clear();
            quad.Add(new UiVertex(topLeft, new Vector2(uvMin.X, uvMax.Y)));
            quad.Add(new UiVertex(bottomLeft, uvMin));
            quad.Add(new UiVertex(bottomRight, new Vector2(uvMax.X, uvMin.Y)));
            quad.Add(new UiVertex(topLeft, new Vector2(uvMin.X, uvMax.Y)));
            quad.Add(new UiVertex(bottomRight, new Vector2(uvMax.X, uvMin.Y)));
            quad.Add(new UiVertex(topRight, uvMax));
            target.AddTriangles(item.Sprite.Texture, quad, item.Color);
        }
    }
}
