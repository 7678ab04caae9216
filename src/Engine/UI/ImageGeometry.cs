/*
 * Turns an Image's settings and a local rectangle into a flat list of triangles, three vertices
 * each, that Image hands to its draw target. Build clears the list, may narrow the rectangle to
 * the sprite's proportions, and lets the image type choose a quad, slices or a fill. Cutting to
 * the texture comes last, because it works on finished triangles and reads only their texture
 * coordinates. No state is kept between calls; the caller owns the list. Positions grow upwards
 * while texture rows grow downwards, so a sprite's uv.Min.Y is normally larger than its uv.Max.Y.
 */
using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Builds an image's triangles in its local space: simple quads, nine slices, and the three fills. The
/// rectangle stands for the sprite's whole frame; a trimmed sprite's triangles are cut to the part its
/// texture covers, so the picture lands where the untrimmed one would.
/// </summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Allocates a list on each call, so the result is the caller's to keep; Image.Populate uses
    /// the other overload to refill one list instead.
    /// </summary>
    public static List<UiVertex> Build(Image image, Rect rect)
    {
        var triangles = new List<UiVertex>();
        Build(image, rect, triangles);
        return triangles;
    }

    /// <summary>Replaces the contents of <paramref name="triangles"/> with the image's triangles.</summary>
    public static void Build(Image image, Rect rect, List<UiVertex> triangles)
    {
        // The list is reused between draws, and ClipToTexture treats everything in it as this
        // image's triangles, so leftovers must go first.
        triangles.Clear();
        var uv = FrameUvBounds(image.Sprite);
        // The pivot decides where the spare space goes, so the narrowed picture stays put relative
        // to it.
        if (image.PreserveAspect && image.Type != ImageType.Sliced) rect = FitAspect(rect, image.Sprite, image.RectTransform.Pivot);
        switch (image.Type)
        {
            // A sliced image with no sprite or no border fails this guard and falls to the default
            // case, a plain stretched quad.
            case ImageType.Sliced when image.Sprite is { Border.IsSliced: true } sprite:
                AddSliced(triangles, rect, sprite, image.FillCenter);
                break;
            case ImageType.Filled:
                AddFilled(triangles, rect, uv, image);
                break;
            default:
                AddQuad(triangles, rect.Min, rect.Max, uv.Min, uv.Max);
                break;
        }
        if (image.Sprite is { IsTrimmed: true } trimmed) ClipToTexture(triangles, UvBounds(trimmed));
    }

    /// <summary>Texture coordinates of the sprite: Min at the bottom-left of the sprite, Max at its top-right.</summary>
    internal static (Vector2 Min, Vector2 Max) UvBounds(Sprite? sprite) => sprite is null ? default : UvOf(sprite, sprite.Rect);

    /// <summary>Texture coordinates of the sprite's whole frame, reaching outside 0–1 where margins were trimmed.</summary>
    private static (Vector2 Min, Vector2 Max) FrameUvBounds(Sprite? sprite) => sprite is null ? default : UvOf(sprite, sprite.Frame);

    /// <summary>
    /// Bottom goes into Min and Y into Max, which flips the rows: in a texture 100 high, a
    /// rectangle with Y 20 and Bottom 60 gives Min.Y 0.6 and Max.Y 0.2.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) UvOf(Sprite sprite, PixelRect r)
    {
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        return (new Vector2(r.X / w, r.Bottom / h), new Vector2(r.Right / w, r.Y / h));
    }

    /// <summary>
    /// Cuts every triangle to the texture rectangle's coordinates. Coordinates run linearly over each
    /// triangle, so cutting in texture space cuts the shape at the rectangle's edges.
    /// </summary>
    private static void ClipToTexture(List<UiVertex> triangles, (Vector2 Min, Vector2 Max) uv)
    {
        // Min.Y usually exceeds Max.Y, so the limits are sorted before they serve as lower and
        // upper bounds.
        var low = Vector2.Min(uv.Min, uv.Max);
        var high = Vector2.Max(uv.Min, uv.Max);
        // Taken before the loop because cut triangles are appended to the same list; the first
        // count entries remain the uncut input until RemoveRange drops them.
        int count = triangles.Count;
        // Each of the four cuts adds at most one vertex to a convex polygon, so a triangle grows
        // to 7 at most and 8 slots suffice.
        Span<UiVertex> polygon = stackalloc UiVertex[8];
        Span<UiVertex> scratch = stackalloc UiVertex[8];
        for (int t = 0; t < count; t += 3)
        {
            polygon[0] = triangles[t];
            polygon[1] = triangles[t + 1];
            polygon[2] = triangles[t + 2];
            int n = 3;
            // The buffers swap roles on each pass, since Clip can't write into the span it reads;
            // after four passes the result is back in polygon.
            n = Clip(polygon, n, scratch, 0, low.X, keepAbove: true);
            n = Clip(scratch, n, polygon, 0, high.X, keepAbove: false);
            n = Clip(polygon, n, scratch, 1, low.Y, keepAbove: true);
            n = Clip(scratch, n, polygon, 1, high.Y, keepAbove: false);
            // The cut polygon is convex, so a fan from its first vertex covers it: 5 vertices give
            // 3 triangles, and fewer than 3 give none.
            for (int i = 1; i + 1 < n; i++)
            {
                triangles.Add(polygon[0]);
                triangles.Add(polygon[i]);
                triangles.Add(polygon[i + 1]);
            }
        }
        triangles.RemoveRange(0, count);
    }

    /// <summary>One edge of a polygon clip: keeps the part with coordinate <paramref name="axis"/> on one side of a limit.</summary>
    private static int Clip(ReadOnlySpan<UiVertex> from, int count, Span<UiVertex> into, int axis, float limit, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % count];
            float da = (axis == 0 ? a.Uv.X : a.Uv.Y) - limit, db = (axis == 0 ? b.Uv.X : b.Uv.Y) - limit;
            // Negating both distances lets the tests below treat zero or more as inside for either
            // kind of limit.
            if (!keepAbove) (da, db) = (-da, -db);
            if (da >= 0f) into[n++] = a;
            if ((da >= 0f) != (db >= 0f))
            {
                // The signs differ here, so the divisor can't be zero. Distances 0.25 and -0.75
                // give t = 0.25, a quarter of the way from a to b.
                float t = da / (da - db);
                into[n++] = new UiVertex(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t));
            }
        }
        return n;
    }

    /// <summary>
    /// Returns the largest rectangle of the frame's proportions that fits. A square frame in 200 by
    /// 100 becomes 100 by 100, and a pivot X of 0.5 moves it 50 to the right. Without a sprite or
    /// an area, the rectangle comes back unchanged.
    /// </summary>
    private static Rect FitAspect(Rect rect, Sprite? sprite, Vector2 pivot)
    {
        if (sprite is null || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = sprite.Frame.Width / (float)sprite.Frame.Height;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(rect.Min + (rect.Size - size) * pivot, size);
    }

    /// <summary>
    /// Emits nothing for an empty or inverted area, which is how slices with a zero border
    /// disappear.
    /// </summary>
    private static void AddQuad(List<UiVertex> into, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var a = new UiVertex(min, uvMin);
        var b = new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var c = new UiVertex(max, uvMax);
        var d = new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        into.Add(a); into.Add(b); into.Add(c);
        into.Add(a); into.Add(c); into.Add(d);
    }

    /// <summary>
    /// Borders are in texture pixels: unit scales them for positions, while the texture coordinates
    /// use them unscaled. Shrunken borders therefore still show their whole strip of texture. With
    /// bottom 30 and top 10 in a height of 20, fitY is 0.5 and they become 15 and 5.
    /// </summary>
    private static void AddSliced(List<UiVertex> into, Rect rect, Sprite sprite, bool fillCenter)
    {
        var border = sprite.Border;
        float unit = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        float left = border.Left * unit, right = border.Right * unit, bottom = border.Bottom * unit, top = border.Top * unit;
        // A rectangle smaller than its borders shrinks them in proportion rather than overlapping them.
        float fitX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float fitY = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        left *= fitX; right *= fitX; bottom *= fitY; top *= fitY;

        ReadOnlySpan<float> xs = [rect.Min.X, rect.Min.X + left, rect.Max.X - right, rect.Max.X];
        ReadOnlySpan<float> ys = [rect.Min.Y, rect.Min.Y + bottom, rect.Max.Y - top, rect.Max.Y];
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        ReadOnlySpan<float> us = [r.X / tw, (r.X + border.Left) / tw, (r.Right - border.Right) / tw, r.Right / tw];
        // Listed from the bottom up to match ys, so the values normally fall.
        ReadOnlySpan<float> vs = [r.Bottom / th, (r.Bottom - border.Bottom) / th, (r.Y + border.Top) / th, r.Y / th];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                AddQuad(into, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
            }
        }
    }

    /// <summary>
    /// Cuts position and texture by the same share, so the picture is revealed rather than
    /// squeezed: a width of 200 at 0.25 shows 50 units and a quarter of the texture span. For
    /// straight fills, any origin but 1 means left or bottom.
    /// </summary>
    private static void AddFilled(List<UiVertex> into, Rect rect, (Vector2 Min, Vector2 Max) uv, Image image)
    {
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float cut = rect.Width * amount, uvCut = (uv.Max.X - uv.Min.X) * amount;
                if (image.FillOrigin == 1)
                    AddQuad(into, new Vector2(rect.Max.X - cut, rect.Min.Y), rect.Max, new Vector2(uv.Max.X - uvCut, uv.Min.Y), uv.Max);
                else
                    AddQuad(into, rect.Min, new Vector2(rect.Min.X + cut, rect.Max.Y), uv.Min, new Vector2(uv.Min.X + uvCut, uv.Max.Y));
                break;
            }
            case FillMethod.Vertical:
            {
                // uvCut keeps the sign of the texture span, usually negative here, so the sums
                // below work in either direction.
                float cut = rect.Height * amount, uvCut = (uv.Max.Y - uv.Min.Y) * amount;
                if (image.FillOrigin == 1)
                    AddQuad(into, new Vector2(rect.Min.X, rect.Max.Y - cut), rect.Max, new Vector2(uv.Min.X, uv.Max.Y - uvCut), uv.Max);
                else
                    AddQuad(into, rect.Min, new Vector2(rect.Max.X, rect.Min.Y + cut), uv.Min, new Vector2(uv.Max.X, uv.Min.Y + uvCut));
                break;
            }
            default:
                AddRadial(into, rect, uv, amount, image.FillOrigin, image.FillClockwise);
                break;
        }
    }

    /// <summary>
    /// Builds a fan around the centre. On a square, origin 2 clockwise at 0.25 starts at 90 degrees
    /// and ends at 0; the corner at 45 falls between, giving angles 90, 45, 0 and two triangles.
    /// </summary>
    private static void AddRadial(List<UiVertex> into, Rect rect, (Vector2 Min, Vector2 Max) uv, float amount, int origin, bool clockwise)
    {
        if (amount >= 1f)
        {
            AddQuad(into, rect.Min, rect.Max, uv.Min, uv.Max);
            return;
        }
        var centre = rect.Center;
        var half = rect.Size / 2f;
        // The mask wraps other origins into 0 to 3, so 4 acts as 0 and -1 as 3.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f * (clockwise ? -1f : 1f);

        // Corner directions depend on the proportions; only a square has them at 45 degrees.
        float cornerAngle = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        ReadOnlySpan<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        // Corners the sweep passes, in sweep order, so the fan follows the rectangle's outline:
        // at most every corner on three turns, between the start and the end.
        Span<float> angles = stackalloc float[corners.Length * 3 + 2];
        int count = 0;
        angles[count++] = start;
        foreach (var corner in corners)
        {
            for (int turn = -1; turn <= 1; turn++)
            {
                float a = corner + turn * 360f;
                // Strict comparisons leave out a corner lying exactly on the start or end, which
                // would add an empty triangle.
                if (clockwise ? a < start && a > start + sweep : a > start && a < start + sweep) angles[count++] = a;
            }
        }
        // A view over angles, so sorting it reorders the fan itself; the start stays first and the
        // end is appended afterwards.
        var passed = angles[1..count];
        passed.Sort();
        if (clockwise) passed.Reverse();
        angles[count++] = start + sweep;

        var centreVertex = new UiVertex(centre, UvAt(centre, rect, uv));
        for (int i = 0; i + 1 < count; i++)
        {
            var p = Edge(centre, half, angles[i]);
            var q = Edge(centre, half, angles[i + 1]);
            into.Add(centreVertex);
            into.Add(new UiVertex(p, UvAt(p, rect, uv)));
            into.Add(new UiVertex(q, UvAt(q, rect, uv)));
        }
    }

    /// <summary>
    /// Follows a ray from the centre to the nearer of the side it faces horizontally and the one it
    /// faces vertically. With half (50, 25), 0 degrees travels 50 and 90 degrees travels 25. A
    /// nearly zero component gets a huge distance, so the other side wins.
    /// </summary>
    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Maps a position linearly onto the texture span; a rectangle without area yields uv.Min
    /// instead of dividing by zero.
    /// </summary>
    private static Vector2 UvAt(Vector2 p, Rect rect, (Vector2 Min, Vector2 Max) uv)
    {
        var t = rect.Width > 0 && rect.Height > 0 ? (p - rect.Min) / rect.Size : Vector2.Zero;
        return uv.Min + (uv.Max - uv.Min) * t;
    }
}
