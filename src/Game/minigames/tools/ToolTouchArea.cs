using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Where a tool answers a press: every part of its visible picture, thin arms and rounded ends
/// included, grown by a margin the size of a child's fingertip. The area is a set of boxes on a grid
/// over the picture, so it follows the picture's shape instead of its convex hull.
/// </summary>
public static class ToolTouchArea
{
    /// <summary>The margin around the visible picture, in world units (about 40 px at 1080p).</summary>
    public const float Margin = 0.36f;

    /// <summary>The grid's cell, in world units.</summary>
    public const float Cell = 0.12f;

    /// <summary>
    /// Boxes in the sprite's local units (y up, origin at the pivot) that together cover every pixel
    /// above <paramref name="alphaThreshold"/> and everything within <paramref name="margin"/> of one,
    /// on a grid of <paramref name="cell"/> (both local units). A fully transparent sprite gives its rectangle.
    /// </summary>
    public static List<Rect> Boxes(Sprite sprite, float cell, float margin, float alphaThreshold = PolygonCollider2D.DefaultAlphaThreshold)
    {
        // The grid covers the whole picture; only the texture's part of it can hold opaque pixels.
        var rect = sprite.Frame;
        var kept = sprite.Rect;
        int keptLeft = kept.X - rect.X, keptTop = kept.Y - rect.Y;
        var pixels = sprite.Texture.Pixels;
        int stride = sprite.Texture.Width;
        float ppu = sprite.PixelsPerUnit;
        float cellPixels = MathF.Max(1f, cell * ppu);
        int columns = (int)MathF.Ceiling(rect.Width / cellPixels), rows = (int)MathF.Ceiling(rect.Height / cellPixels);
        var opaque = new bool[columns, rows];
        bool any = false;
        for (int y = 0; y < kept.Height; y++)
            for (int x = 0; x < kept.Width; x++)
            {
                if (pixels[(kept.Y + y) * stride + kept.X + x].A / 255f <= alphaThreshold) continue;
                opaque[(int)((keptLeft + x) / cellPixels), (int)((keptTop + y) / cellPixels)] = true;
                any = true;
            }
        var pivot = sprite.PivotPixels;
        if (!any) return [new Rect(-pivot / ppu, new Vector2(rect.Width, rect.Height) / ppu)];

        // Grow by whole cells: a cell joins when an opaque cell lies within the margin of it.
        int grow = (int)MathF.Ceiling(margin * ppu / cellPixels);
        int width = columns + 2 * grow, height = rows + 2 * grow;
        var covered = new bool[width, height];
        for (int cx = 0; cx < columns; cx++)
            for (int cy = 0; cy < rows; cy++)
            {
                if (!opaque[cx, cy]) continue;
                for (int dx = -grow; dx <= grow; dx++)
                    for (int dy = -grow; dy <= grow; dy++)
                        if (dx * dx + dy * dy <= grow * grow) covered[cx + dx + grow, cy + dy + grow] = true;
            }

        // One box per run of covered cells in a row; rows count down from the picture's top.
        var boxes = new List<Rect>();
        for (int gy = 0; gy < height; gy++)
        {
            int gx = 0;
            while (gx < width)
            {
                if (!covered[gx, gy]) { gx++; continue; }
                int start = gx;
                while (gx < width && covered[gx, gy]) gx++;
                float left = (start - grow) * cellPixels, right = (gx - grow) * cellPixels;
                float top = rect.Height - (gy - grow) * cellPixels, bottom = top - cellPixels;
                boxes.Add(new Rect(new Vector2(left - pivot.X, bottom - pivot.Y) / ppu, new Vector2(right - left, cellPixels) / ppu));
            }
        }
        return boxes;
    }
}
