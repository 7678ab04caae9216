using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Convex outlines for polygon colliders: hulls of point sets and their reduction to a vertex budget.</summary>
public static class ConvexHull
{
    /// <summary>The convex hull of the points, counter-clockwise, without collinear or repeated vertices.</summary>
    public static List<Vector2> Of(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().ToList();
        sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (sorted.Count < 3) return sorted;

        // Andrew's monotone chain: lower hull left to right, then upper hull right to left.
        var hull = new List<Vector2>(sorted.Count + 1);
        foreach (var p in sorted) AddTurningLeft(hull, p, 0);
        int lowerCount = hull.Count;
        for (int i = sorted.Count - 2; i >= 0; i--) AddTurningLeft(hull, sorted[i], lowerCount - 1);
        hull.RemoveAt(hull.Count - 1);
        return hull;

        static void AddTurningLeft(List<Vector2> hull, Vector2 p, int floor)
        {
            while (hull.Count >= floor + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
            hull.Add(p);
        }
    }

    /// <summary>
    /// Drops vertices of a convex polygon until at most <paramref name="maxVertices"/> remain, each time
    /// the one whose removal loses the least area, so the outline keeps its overall shape.
    /// </summary>
    public static List<Vector2> Reduce(List<Vector2> polygon, int maxVertices)
    {
        var result = new List<Vector2>(polygon);
        while (result.Count > maxVertices)
        {
            int weakest = 0;
            float smallest = float.MaxValue;
            for (int i = 0; i < result.Count; i++)
            {
                var prev = result[(i + result.Count - 1) % result.Count];
                var next = result[(i + 1) % result.Count];
                float area = MathF.Abs(Cross(prev, result[i], next));
                if (area < smallest)
                {
                    smallest = area;
                    weakest = i;
                }
            }
            result.RemoveAt(weakest);
        }
        return result;
    }

    /// <summary>Twice the signed area of a polygon: positive when counter-clockwise.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>Whether the point lies inside or on a convex polygon of either winding.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        if (polygon.Length < 3) return false;
        bool anyPositive = false, anyNegative = false;
        for (int i = 0; i < polygon.Length; i++)
        {
            float cross = Cross(polygon[i], polygon[(i + 1) % polygon.Length], point);
            if (cross > 1e-6f) anyPositive = true;
            else if (cross < -1e-6f) anyNegative = true;
            if (anyPositive && anyNegative) return false;
        }
        return true;
    }

    /// <summary>The z of (b − a) × (c − a): positive when a, b, c turn left.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
