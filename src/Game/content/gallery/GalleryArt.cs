using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Plain shapes the gallery draws with where no art file fits: rounded cards, discs, bars.</summary>
public static class GalleryArt
{
    /// <summary>
    /// A rounded rectangle of <paramref name="width"/>×<paramref name="height"/> reference pixels with
    /// anti-aliased corners, at the gallery's pixels per unit so it lines up with the UI layout.
    /// </summary>
    public static Sprite RoundedRect(int width, int height, int radius, Color fill, string name, SpriteBorder border = default)
    {
        var texture = new Texture(width, height, name);
        var pixels = texture.Pixels;
        var color = fill.ToColor32();
        float halfW = width / 2f, halfH = height / 2f;
        float r = Math.Min(radius, Math.Min(halfW, halfH));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Signed distance to the rounded outline; a one-pixel ramp across it smooths the edge.
                float qx = MathF.Max(MathF.Abs(x + 0.5f - halfW) - (halfW - r), 0f);
                float qy = MathF.Max(MathF.Abs(y + 0.5f - halfH) - (halfH - r), 0f);
                float distance = MathF.Sqrt(qx * qx + qy * qy) - r;
                float coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                pixels[y * width + x] = color with { A = (byte)MathF.Round(color.A * coverage) };
            }
        }
        texture.Apply();
        return new Sprite(texture, new PixelRect(0, 0, width, height), new Vector2(0.5f, 0.5f), GalleryScene.PixelsPerUnit, name, border);
    }

    /// <summary>A filled circle <paramref name="diameter"/> reference pixels across.</summary>
    public static Sprite Disc(int diameter, Color fill, string name) => RoundedRect(diameter, diameter, diameter / 2, fill, name);
}
