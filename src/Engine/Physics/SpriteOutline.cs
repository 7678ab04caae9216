using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Outlines of a sprite's opaque pixels, for colliders shaped on a sprite.</summary>
public static class SpriteOutline
{
    /// <summary>
    /// The convex hull of the pixels of the sprite whose alpha (0–1) is above the threshold, counter-
    /// clockwise, in the sprite's local units (y up, origin at the pivot). Each opaque pixel counts as
    /// its whole square, so a single opaque pixel gives a one-pixel square.
    /// </summary>
    public static List<Vector2> ConvexOutline(Sprite sprite, float alphaThreshold = PolygonCollider2D.DefaultAlphaThreshold)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var rect = sprite.Rect;
        var frame = sprite.Frame;
        // Trimmed margins are clear, so only the texture's rectangle is scanned, placed in the frame.
        int left = rect.X - frame.X, rowsAbove = rect.Y - frame.Y;
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        var pivot = sprite.PivotPixels;
        float ppu = sprite.PixelsPerUnit;
        var corners = new List<Vector2>();

        // Only the outermost opaque pixel of each row can lie on the hull, so two per row suffice.
        for (int row = 0; row < rect.Height; row++)
        {
            int y = rect.Y + row;
            int first = -1, last = -1;
            for (int column = 0; column < rect.Width; column++)
            {
                if (pixels[y * texture.Width + rect.X + column].A / 255f <= alphaThreshold) continue;
                if (first < 0) first = column;
                last = column;
            }
            if (first < 0) continue;
            float top = frame.Height - rowsAbove - row;
            AddSquare(corners, left + first, top);
            if (last != first) AddSquare(corners, left + last, top);
        }

        if (corners.Count == 0)
        {
            corners.Add(Vector2.Zero);
            corners.Add(new Vector2(frame.Width, 0));
            corners.Add(new Vector2(frame.Width, frame.Height));
            corners.Add(new Vector2(0, frame.Height));
        }

        var hull = ConvexHull.Of(corners);
        for (int i = 0; i < hull.Count; i++) hull[i] = (hull[i] - pivot) / ppu;
        return hull;

        static void AddSquare(List<Vector2> into, int column, float top)
        {
            into.Add(new Vector2(column, top - 1));
            into.Add(new Vector2(column + 1, top - 1));
            into.Add(new Vector2(column + 1, top));
            into.Add(new Vector2(column, top));
        }
    }
}
