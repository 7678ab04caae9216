using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace LittleStable.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>Every collider on a layer of the mask that contains the world point, topmost first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask)
    {
        Sync();
        var p = point.ToAether();
        var hits = new List<Collider2D>();
        foreach (var collider in colliders)
        {
            if (collider.Fixture is null || !InMask(collider, layerMask)) continue;
            if (collider.Fixture.TestPoint(ref p)) hits.Add(collider);
        }
        hits.Sort(static (a, b) => CompareTopmost(b, a));
        return hits;
    }

    /// <summary>The topmost collider on a layer of the mask that contains the world point, or null.</summary>
    public Collider2D? Topmost(Vector2 point, int layerMask)
    {
        Sync();
        var p = point.ToAether();
        Collider2D? best = null;
        foreach (var collider in colliders)
        {
            if (collider.Fixture is null || !InMask(collider, layerMask)) continue;
            if (!collider.Fixture.TestPoint(ref p)) continue;
            if (best is null || CompareTopmost(collider, best) > 0) best = collider;
        }
        return best;
    }

    /// <summary>Every collider on a layer of the mask that overlaps the circle, topmost first.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 centre, float radius, int layerMask)
    {
        Sync();
        var hits = new List<Collider2D>();
        if (!(radius > 0f)) return hits;
        var circle = new CircleShape(radius, 1f);
        var at = new ATransform(centre.ToAether(), 0f);
        var probe = new AABB(new AVector2(centre.X - radius, centre.Y - radius), new AVector2(centre.X + radius, centre.Y + radius));
        foreach (var collider in colliders)
        {
            var fixture = collider.Fixture;
            if (fixture is null || !InMask(collider, layerMask)) continue;
            fixture.Body.GetTransform(out var xf);
            fixture.Shape.ComputeAABB(out var box, ref xf, 0);
            if (!AABB.TestOverlap(ref box, ref probe)) continue;
            if (Collision.TestOverlap(circle, 0, fixture.Shape, 0, ref at, ref xf)) hits.Add(collider);
        }
        hits.Sort(static (a, b) => CompareTopmost(b, a));
        return hits;
    }

    private static bool InMask(Collider2D collider, int layerMask) =>
        (layerMask & (1 << PhysicsSettings.ToLayer(collider.GameObject.Layer))) != 0;

    /// <summary>
    /// Orders colliders by what is drawn on top: the sorting layer, then the sorting order, of a
    /// renderer on the same object (an object without one sorts as order 0 on "Default"), then the
    /// collider that joined the world later.
    /// </summary>
    private static int CompareTopmost(Collider2D a, Collider2D b)
    {
        var ra = a.GetComponent<Renderer>();
        var rb = b.GetComponent<Renderer>();
        var layers = SortingLayers.Of(a.GameObject.Runtime);
        int layerA = layers.Order(ra?.SortingLayerName ?? SortingLayers.DefaultLayer);
        int layerB = layers.Order(rb?.SortingLayerName ?? SortingLayers.DefaultLayer);
        if (layerA != layerB) return layerA.CompareTo(layerB);
        int orderA = ra?.SortingOrder ?? 0;
        int orderB = rb?.SortingOrder ?? 0;
        if (orderA != orderB) return orderA.CompareTo(orderB);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
