using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The easing between two frames of a timeline: maps the fraction of time elapsed (0–1) to the
/// fraction of the way between the two values.
/// </summary>
public readonly record struct SkeletonCurve(SkeletonCurveType Type, Vector2 Control1 = default, Vector2 Control2 = default)
{
    /// <summary>A straight line.</summary>
    public static SkeletonCurve Linear => new(SkeletonCurveType.Linear);

    /// <summary>A step: the earlier value holds.</summary>
    public static SkeletonCurve Stepped => new(SkeletonCurveType.Stepped);

    /// <summary>Eases in and out.</summary>
    public static SkeletonCurve Smooth => Bezier(0.42f, 0f, 0.58f, 1f);

    /// <summary>A Bézier through control points (x between 0 and 1).</summary>
    public static SkeletonCurve Bezier(float cx1, float cy1, float cx2, float cy2) =>
        new(SkeletonCurveType.Bezier, new Vector2(Math.Clamp(cx1, 0f, 1f), cy1), new Vector2(Math.Clamp(cx2, 0f, 1f), cy2));

    /// <summary>The fraction of the way between the values after a fraction <paramref name="t"/> of the time.</summary>
    public float Apply(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (Type)
        {
            case SkeletonCurveType.Stepped:
                return t >= 1f ? 1f : 0f;
            case SkeletonCurveType.Bezier:
                if (t <= 0f || t >= 1f) return t;
                // Solve x(s) = t by bisection: x is monotonic for control x within [0, 1].
                float lo = 0f, hi = 1f, s = t;
                for (int i = 0; i < 24; i++)
                {
                    s = (lo + hi) * 0.5f;
                    if (Cubic(Control1.X, Control2.X, s) < t) lo = s;
                    else hi = s;
                }
                return Cubic(Control1.Y, Control2.Y, s);
            default:
                return t;
        }
    }

    private static float Cubic(float p1, float p2, float s)
    {
        float u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
