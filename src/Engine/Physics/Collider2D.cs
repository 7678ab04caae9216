using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace LittleStable.Engine;

/// <summary>
/// A 2D shape on a scene object, in the object's local space (its transform's scale applies). A
/// trigger only reports overlaps; a solid collider also stops rigid bodies. Without a rigid body on
/// the object or a parent, the collider follows its transform; with one, it moves with the body.
/// The collider takes part while it is enabled and its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private PhysicsMaterial2D? sharedMaterial;

    /// <summary>Whether the collider only reports overlaps (enter, stay, exit) instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>The surface used for collisions; the rigid body's material, then the default, when null.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set => sharedMaterial = value;
    }

    /// <summary>The rigid body this collider moves with, or null for a collider that follows its transform.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>The world rectangle the collider covers, or an empty one at the object when it takes no part.</summary>
    public Rect Bounds
    {
        get
        {
            System?.Sync();
            if (Fixture is null) return new Rect(Transform.Position, Vector2.Zero);
            Fixture.Body.GetTransform(out var xf);
            Fixture.Shape.ComputeAABB(out var box, ref xf, 0);
            return Rect.FromCorners(box.LowerBound.ToNumerics(), box.UpperBound.ToNumerics());
        }
    }

    /// <summary>Whether the world point lies inside the collider (false while it takes no part).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        System?.Sync();
        if (Fixture is null) return false;
        var p = point.ToAether();
        return Fixture.TestPoint(ref p);
    }

    internal PhysicsSystem? System { get; set; }
    internal Fixture? Fixture { get; set; }
    internal ABody? OwnBody { get; set; }
    internal Rigidbody2D? Attached { get; set; }
    internal Matrix3x2 BuiltFrame { get; set; }
    internal int BuiltVersion { get; set; } = -1;
    internal int BuiltLayer { get; set; } = -1;
    internal int BuiltFilterVersion { get; set; } = -1;
    internal int ShapeVersion { get; private set; }
    internal long Sequence { get; set; }

    /// <summary>Makes the physics shape for the collider seen from a body whose frame maps local points by <paramref name="toBody"/>; null when degenerate.</summary>
    internal abstract Shape? CreateShape(Matrix3x2 toBody);

    /// <summary>Tells the physics step to rebuild the shape.</summary>
    protected void ShapeChanged() => ShapeVersion++;

    /// <summary>Joins the physics world.</summary>
    protected override void OnEnable() => PhysicsSystem.Of(GameObject.Runtime).AddCollider(this);

    /// <summary>Leaves the physics world; overlaps it was in end at the next fixed step.</summary>
    protected override void OnDisable() => System?.RemoveCollider(this);

    /// <summary>A convex polygon shape from local points mapped into the body's frame; null when it has no area.</summary>
    internal static Shape? PolygonShapeOf(IEnumerable<Vector2> localPoints, Matrix3x2 toBody)
    {
        var hull = ConvexHull.Of(localPoints.Select(p => Vector2.Transform(p, toBody)));
        if (hull.Count < 3) return null;
        hull = ConvexHull.Reduce(hull, nkast.Aether.Physics2D.Settings.MaxPolygonVertices);
        if (ConvexHull.SignedArea2(hull.ToArray()) < 1e-8f) return null;
        return new PolygonShape(new nkast.Aether.Physics2D.Common.Vertices(hull.Select(p => new AVector2(p.X, p.Y))), 1f);
    }
}
