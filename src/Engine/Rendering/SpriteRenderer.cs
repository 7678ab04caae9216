using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite shown; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirror horizontally.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror vertically.</summary>
    public bool FlipY { get; set; }

    /// <summary>The sprite's corners in world space, bottom-left, bottom-right, top-right, top-left.</summary>
    public (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft) WorldCorners
    {
        get
        {
            var local = LocalRect;
            var m = Transform.LocalToWorld;
            return (
                Vector2.Transform(local.Min, m),
                Vector2.Transform(new Vector2(local.Max.X, local.Min.Y), m),
                Vector2.Transform(local.Max, m),
                Vector2.Transform(new Vector2(local.Min.X, local.Max.Y), m));
        }
    }

    /// <summary>The sprite's rectangle in the object's local space (flips mirror it about the pivot).</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null) return new Rect(Vector2.Zero, Vector2.Zero);
            var b = Sprite.Bounds;
            var min = b.Min;
            var max = b.Max;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return Rect.FromCorners(min, max);
        }
    }

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            if (Sprite is null) return new Rect(Transform.Position, Vector2.Zero);
            var (a, b, c, d) = WorldCorners;
            return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
