using System.Numerics;
using EngineColor = LittleStable.Engine.Color;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Draws text in screen pixels with the game's fonts: any renderer or UI drawer of the raylib backend
/// calls it. Text is wrapped by <see cref="TextLayout"/> with the loaded font's measurer, so what the
/// engine measured for layout is what appears on screen.
/// </summary>
public static class RaylibText
{
    /// <summary>Letter spacing as a fraction of the font size.</summary>
    public const float Spacing = 0.02f;

    /// <summary>How many offset copies of a line draw its outline.</summary>
    internal const int OutlineDirections = 12;
    private const int MaxCachedLayouts = 512;

    private static readonly Dictionary<(string Text, float Size, bool Bold, float MaxWidth), string[]> Layouts = new();
    private static readonly string[] SingleLine = new string[1];
    private static RaylibFonts? fonts;
    private static RaylibOutlinedText? outlined;

    /// <summary>The measurer over the loaded fonts; the approximate one until a window has loaded them.</summary>
    public static ITextMeasurer Measurer { get; private set; } = new ApproximateTextMeasurer();

    /// <summary>
    /// Draws <paramref name="text"/> with its block's top at <paramref name="screenPos"/>.Y; X is the left
    /// edge, the centre or the right edge of every line according to <paramref name="alignment"/>.
    /// </summary>
    /// <param name="text">The text; "\n" starts a new line.</param>
    /// <param name="screenPos">Anchor in window pixels (top-left origin, y down).</param>
    /// <param name="pixelSize">Font size in pixels (the height of one line).</param>
    /// <param name="color">Text colour with alpha.</param>
    /// <param name="bold">Use the bold face.</param>
    /// <param name="alignment">How each line sits about the anchor's X.</param>
    /// <param name="maxWidth">Wrap lines at this width in pixels; zero or less never wraps.</param>
    /// <param name="outlineColor">Colour of an outline around the glyphs; none when fully transparent.</param>
    /// <param name="outlineWidth">Outline thickness in pixels.</param>
    /// <param name="rotation">Degrees clockwise on screen about the anchor.</param>
    /// <param name="reuseOutlined">
    /// Let outlined lines that repeat frame after frame be drawn from a texture made once; only where
    /// no shader or scissor is in force, which would shape the texture as it is made.
    /// </param>
    public static void Draw(string text, Vector2 screenPos, float pixelSize, EngineColor color, bool bold = false,
        TextAlignment alignment = TextAlignment.Left, float maxWidth = 0f, EngineColor outlineColor = default,
        float outlineWidth = 0f, float rotation = 0f, bool reuseOutlined = false)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1f || (color.A <= 0f && outlineColor.A <= 0f)) return;
        var font = Font(bold);
        float spacing = pixelSize * Spacing;
        var lines = Lines(text, pixelSize, bold, maxWidth);
        var tint = RaylibRenderer.ToRaylib(color);
        var outline = RaylibRenderer.ToRaylib(outlineColor);
        bool isOutlined = outlineColor.A > 0f && outlineWidth > 0f;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float width = Raylib_cs.Raylib.MeasureTextEx(font, line, pixelSize, spacing).X;
            float offsetX = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width,
                _ => width / 2f,
            };
            // raylib rotates about the position and draws the glyphs at minus the origin.
            var origin = new Vector2(offsetX, -i * pixelSize * TextLayout.LineSpacing);
            if (isOutlined && reuseOutlined && outlined is not null
                && outlined.TryDraw(font, line, screenPos, origin, rotation, pixelSize, spacing, color.A > 0f ? tint : default, outline, outlineWidth, width))
                continue;
            if (isOutlined)
            {
                for (int d = 0; d < OutlineDirections; d++)
                {
                    float angle = d * MathF.Tau / OutlineDirections;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
                    Raylib_cs.Raylib.DrawTextPro(font, line, screenPos + offset, origin, rotation, pixelSize, spacing, outline);
                }
            }
            if (color.A > 0f) Raylib_cs.Raylib.DrawTextPro(font, line, screenPos, origin, rotation, pixelSize, spacing, tint);
        }
    }

    /// <summary>The size in pixels of the block <see cref="Draw"/> would draw.</summary>
    public static Vector2 Measure(string text, float pixelSize, bool bold = false, float maxWidth = 0f)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var lines = Lines(text, pixelSize, bold, maxWidth);
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, Measurer.Measure(line, pixelSize, bold).X);
        return new Vector2(width, TextLayout.BlockHeight(lines.Length, pixelSize));
    }

    /// <summary>Makes the loaded fonts the ones text is drawn and measured with.</summary>
    internal static void Install(RaylibFonts loaded)
    {
        fonts = loaded;
        outlined?.Dispose();
        outlined = new RaylibOutlinedText();
        Measurer = new RaylibTextMeasurer(loaded);
        Layouts.Clear();
    }

    /// <summary>Forgets the fonts (they are being unloaded).</summary>
    internal static void Uninstall(RaylibFonts unloaded)
    {
        if (!ReferenceEquals(fonts, unloaded)) return;
        fonts = null;
        outlined?.Dispose();
        outlined = null;
        Measurer = new ApproximateTextMeasurer();
        Layouts.Clear();
    }

    /// <summary>Counts a drawn frame for the outlined-line textures, dropping those not used for a while.</summary>
    internal static void NewFrame() => outlined?.NewFrame();

    /// <summary>How many outlined lines are kept as textures now.</summary>
    internal static int OutlinedTextureCount => outlined?.TextureCount ?? 0;

    private static Raylib_cs.Font Font(bool bold)
    {
        if (fonts is null) return Raylib_cs.Raylib.GetFontDefault();
        return bold ? fonts.Bold : fonts.Regular;
    }

    private static string[] Single(string text)
    {
        // One reused array for the common unwrapped single line; callers only read it before the next call.
        SingleLine[0] = text;
        return SingleLine;
    }

    private static string[] Lines(string text, float pixelSize, bool bold, float maxWidth)
    {
        if (maxWidth <= 0f && !text.Contains('\n')) return Single(text);
        var key = (text, pixelSize, bold, maxWidth);
        if (Layouts.TryGetValue(key, out var lines)) return lines;
        // Labels and captions repeat frame after frame; wrapping once per distinct text keeps drawing allocation-free.
        if (Layouts.Count >= MaxCachedLayouts) Layouts.Clear();
        lines = TextLayout.Wrap(text, pixelSize, bold, maxWidth, Measurer).ToArray();
        Layouts[key] = lines;
        return lines;
    }
}
