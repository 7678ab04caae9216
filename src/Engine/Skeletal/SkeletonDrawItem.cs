using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// One sprite of a posed skeleton ready to draw: <see cref="Matrix"/> maps the sprite's own space
/// (world units around its pivot, y up) to the drawing space of the component (world units for a
/// <see cref="SkeletonRenderer"/>, the element's local space for a <see cref="SkeletonGraphic"/>).
/// </summary>
public readonly record struct SkeletonDrawItem(Sprite Sprite, Matrix3x2 Matrix, Color Color)
{
    /// <summary>The sprite's corners in drawing space: top-left, bottom-left, bottom-right, top-right.</summary>
    public (Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight) Corners
    {
        get
        {
            var b = Sprite.Bounds;
            return (
                Vector2.Transform(new Vector2(b.Min.X, b.Max.Y), Matrix),
                Vector2.Transform(b.Min, Matrix),
                Vector2.Transform(new Vector2(b.Max.X, b.Min.Y), Matrix),
                Vector2.Transform(b.Max, Matrix));
        }
    }

    /// <summary>
    /// The corners of the part of the frame the sprite's texture covers, in the same order: the
    /// <see cref="Corners"/> themselves unless transparent margins were trimmed.
    /// </summary>
    public (Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight) DrawnCorners
    {
        get
        {
            var b = Sprite.Bounds;
            var (min, max) = Sprite.ContentSpan;
            var size = b.Max - b.Min;
            // The span runs from the frame's top-left with y down; the sprite's space has y up.
            float left = b.Min.X + size.X * min.X, right = b.Min.X + size.X * max.X;
            float top = b.Max.Y - size.Y * min.Y, bottom = b.Max.Y - size.Y * max.Y;
            return (
                Vector2.Transform(new Vector2(left, top), Matrix),
                Vector2.Transform(new Vector2(left, bottom), Matrix),
                Vector2.Transform(new Vector2(right, bottom), Matrix),
                Vector2.Transform(new Vector2(right, top), Matrix));
        }
    }
}
