using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace LittleStable.Engine;

/// <summary>A rectangle collider centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units; (1, 1) by default.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override Shape? CreateShape(Matrix3x2 toBody)
    {
        var half = Vector2.Abs(size) / 2f;
        var o = Offset;
        return PolygonShapeOf(new[]
        {
            o + new Vector2(-half.X, -half.Y), o + new Vector2(half.X, -half.Y),
            o + new Vector2(half.X, half.Y), o + new Vector2(-half.X, half.Y),
        }, toBody);
    }
}
