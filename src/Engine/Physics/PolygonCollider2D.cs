using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace LittleStable.Engine;

/// <summary>
/// A convex polygon collider. Its points are local to the object (plus the offset); a concave set
/// of points collides as its convex hull, reduced to at most eight corners. Added to an object whose
/// sprite renderer shows a sprite, and given no points, it is shaped on that sprite.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = Array.Empty<Vector2>();

    /// <summary>Pixels whose alpha (0–1) is above this count as opaque in <see cref="ShapeOnSprite"/>.</summary>
    public const float DefaultAlphaThreshold = 0.1f;

    /// <summary>The outline's points in local units; a unit square until set.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    /// <summary>
    /// Sets the outline to the convex hull of the sprite's opaque pixels (alpha above the threshold),
    /// in local units through the sprite's pixels per unit and pivot. A fully transparent sprite gives
    /// its whole rectangle.
    /// </summary>
    public void ShapeOnSprite(Sprite sprite, float alphaThreshold = DefaultAlphaThreshold)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Points = SpriteOutline.ConvexOutline(sprite, alphaThreshold).ToArray();
    }

    /// <summary>Shapes itself on the object's sprite when no points were given.</summary>
    protected override void OnCreate()
    {
        if (points.Length == 0 && GetComponent<SpriteRenderer>()?.Sprite is Sprite sprite) ShapeOnSprite(sprite);
    }

    internal override Shape? CreateShape(Matrix3x2 toBody)
    {
        var o = Offset;
        IEnumerable<Vector2> outline = points.Length > 0
            ? points.Select(p => p + o)
            : new[] { o + new Vector2(-0.5f, -0.5f), o + new Vector2(0.5f, -0.5f), o + new Vector2(0.5f, 0.5f), o + new Vector2(-0.5f, 0.5f) };
        return PolygonShapeOf(outline, toBody);
    }
}
