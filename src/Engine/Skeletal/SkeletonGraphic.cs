using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A skeleton drawn as a UI element of its canvas: the setup pose is fitted into the element's
/// rectangle, proportions kept, centred and standing on the bottom edge, and the animation moves
/// within that frame. It draws in the canvas's order like any other graphic, with its colour, its
/// canvas groups' alpha and its clipping.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IAnimated, ISkeletonComponent
{
    private readonly List<UiVertex> quad = new(6);
    private readonly List<SkeletonDrawItem> items = new();

    /// <summary>Skeleton art does not take the pointer unless asked to.</summary>
    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The skeleton and its animation tracks.</summary>
    public SkeletonPlayer Player { get; } = new();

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
        foreach (var item in items)
        {
            var (uvMin, uvMax) = ImageGeometry.UvBounds(item.Sprite);
            var (topLeft, bottomLeft, bottomRight, topRight) = item.DrawnCorners;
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
