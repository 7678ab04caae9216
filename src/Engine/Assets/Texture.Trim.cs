namespace LittleStable.Engine;

/// <summary>Finding fully transparent margins.</summary>
public sealed partial class Texture
{
    /// <summary>The smallest rectangle holding every pixel with alpha above zero, or null when every pixel is clear.</summary>
    public PixelRect? OpaqueBounds()
    {
        var pixels = Pixels;
        int top = -1, bottom = -1, left = Width, right = -1;
        for (int y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * Width, Width);
            int first = -1;
            for (int x = 0; x < Width; x++)
            {
                if (row[x].A == 0) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            int last = Width - 1;
            while (row[last].A == 0) last--;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        return top < 0 ? null : new PixelRect(left, top, right - left + 1, bottom - top + 1);
    }
}
