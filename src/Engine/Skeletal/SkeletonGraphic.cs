using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Draws a skeleton in screen space inside <see cref="ScreenRect"/> (window pixels, top-left origin):
/// the setup pose's outline is fitted into the rectangle, keeping its proportions, centred
/// horizontally and standing on the rectangle's bottom edge. Animation then moves within that frame.
/// </summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    private Rect? setupBounds;
    private SkeletonData? boundsOf;

    /// <summary>The rectangle drawn into, in window pixels with the origin top-left.</summary>
    public Rect ScreenRect { get; set; }

    /// <summary>Skeleton space to window pixels for the current rectangle.</summary>
    public Matrix3x2 SkeletonToScreen
    {
        get
        {
            var frame = SetupBounds();
            if (frame.Width <= 0f || frame.Height <= 0f) return Matrix3x2.Identity;
            float scale = Math.Min(ScreenRect.Width / frame.Width, ScreenRect.Height / frame.Height);
            var bottomCentre = new Vector2(frame.Center.X, frame.Min.Y);
            var target = new Vector2(ScreenRect.Center.X, ScreenRect.Max.Y);
            return Matrix3x2.CreateTranslation(-bottomCentre) * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(target);
        }
    }

    /// <summary>What to draw, in window pixels, back to front.</summary>
    public void CollectScreenItems(List<SkeletonDrawItem> into) => CollectDrawItems(into, SkeletonToScreen);

    /// <summary>The rectangle in window pixels (the graphic is not placed in the world).</summary>
    public override Rect Bounds => ScreenRect;

    private Rect SetupBounds()
    {
        if (setupBounds is { } known && ReferenceEquals(boundsOf, SkeletonData)) return known;
        boundsOf = SkeletonData;
        if (SkeletonData is null) return default;
        var setup = new Skeleton(SkeletonData);
        var items = new List<SkeletonDrawItem>();
        foreach (var slot in setup.DrawOrder)
        {
            if (slot.Attachment is { Sprite: { } sprite } a) items.Add(new SkeletonDrawItem(sprite, a.LocalMatrix * slot.Bone.WorldMatrix, Color.White));
        }
        setupBounds = items.Count == 0 ? default(Rect) : Enclose(items);
        return setupBounds.Value;
    }
}
