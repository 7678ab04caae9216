namespace LittleStable.Engine;

/// <summary>The picture shown in place of art that failed to load: a loud magenta and white checker with a dark frame.</summary>
public static class PlaceholderArt
{
    /// <summary>Size in pixels at scale 1 when the art's own size is unknown.</summary>
    public const int DefaultSide = 128;

    /// <summary>Checker cell size in pixels at scale 1.</summary>
    public const int CellSide = 16;

    /// <summary>Frame width in pixels at scale 1.</summary>
    public const int FrameWidth = 3;

    /// <summary>The checker's bright colour.</summary>
    public static Color32 Magenta => new(255, 0, 255);

    /// <summary>The checker's light colour.</summary>
    public static Color32 Light => Color32.White;

    /// <summary>The frame colour.</summary>
    public static Color32 Frame => new(32, 24, 32);

    /// <summary>Draws a placeholder of the given size in pixels; cells and frame grow with the scale so it looks alike at any resolution.</summary>
    public static Texture Create(int width, int height, float scale, string name)
    {
        width = Math.Clamp(width, 1, SvgRasterizer.MaxSide);
        height = Math.Clamp(height, 1, SvgRasterizer.MaxSide);
        var cell = Math.Max(1, (int)MathF.Round(CellSide * scale));
        var frame = Math.Max(1, (int)MathF.Round(FrameWidth * scale));
        var texture = new Texture(width, height, name);
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var frameRow = y < frame || y >= height - frame;
            for (var x = 0; x < width; x++)
            {
                if (frameRow || x < frame || x >= width - frame) row[x] = Frame;
                else row[x] = ((x / cell) + (y / cell)) % 2 == 0 ? Magenta : Light;
            }
        }
        return texture;
    }
}
