using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace LittleStable.Engine;

/// <summary>
/// Whether two placed shapes overlap, as Aether's own overlap test decides it, but with each shape's
/// distance proxy made once and kept with the shape: the stock test copies both shapes' vertices into
/// new proxies on every call, and trigger checks call it for every candidate pair every step.
/// </summary>
internal static class ShapeOverlap
{
    // The tolerance of Aether's own test (ten machine epsilons).
    private const float Touching = 10f * 1.192092896e-07f;

    private static readonly ConditionalWeakTable<Shape, StrongBox<DistanceProxy>> Proxies = new();
    private static readonly ConditionalWeakTable<Shape, StrongBox<DistanceProxy>>.CreateValueCallback MakeProxy =
        shape => new StrongBox<DistanceProxy>(new DistanceProxy(shape, 0));

    /// <summary>Whether the first child of <paramref name="a"/> at <paramref name="xa"/> overlaps that of <paramref name="b"/> at <paramref name="xb"/>.</summary>
    public static bool Test(Shape a, ref AetherTransform xa, Shape b, ref AetherTransform xb)
    {
        var input = new DistanceInput
        {
            ProxyA = Proxies.GetValue(a, MakeProxy).Value,
            ProxyB = Proxies.GetValue(b, MakeProxy).Value,
            TransformA = xa,
            TransformB = xb,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Touching;
    }
}
