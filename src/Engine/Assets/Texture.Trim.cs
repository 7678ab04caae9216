namespace LittleStable.Engine;

/// <summary>Finding and cutting away fully transparent margins.</summary>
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

    /// <summary>A new texture holding a copy of a rectangle of this one, which must lie inside it.</summary>
    public Texture Crop(PixelRect rect)
    {
        if (!rect.FitsInside(Width, Height))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Not inside the {Width}x{Height} texture.");
        var cropped = new Texture(rect.Width, rect.Height, Name);
        var source = Pixels;
        var target = cropped.Pixels;
        for (int row = 0; row < rect.Height; row++)
            source.Slice((rect.Y + row) * Width + rect.X, rect.Width).CopyTo(target.Slice(row * rect.Width, rect.Width));
        return cropped;
    }
}
