using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace LittleStable.Engine;

/// <summary>A circle collider around its offset; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>The radius in local units; 0.5 by default.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override Shape? CreateShape(Matrix3x2 toBody)
    {
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float r = MathF.Abs(radius) * scale;
        if (r < 1e-5f) return null;
        return new CircleShape(r, 1f) { Position = Vector2.Transform(Offset, toBody).ToAether() };
    }
}
