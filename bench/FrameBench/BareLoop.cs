/*
 * Draws the benchmark scene as a flat list of raylib calls, with all layout done ahead of time.
 * The constructor sorts the placements, converts them and the overlay into window pixels and loads
 * the font; Frame then only walks the finished arrays. Because the sizes are read once, the window
 * must be open before construction, and a later resize does not move anything. Textures come
 * through RaylibSprites, while the font is loaded here and released by Dispose.
 */
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using Raylib_cs;

namespace LittleStable.Bench;

/// <summary>
/// Draws the same scene with raylib calls only: screen rectangles worked out once, sorted once,
/// the same textures and font, nothing else per frame. The overlay is drawn after the world, in
/// window pixels scaled from the reference layout as the canvas scaler does.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly (Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)[] draws;
    private readonly (Texture2D Texture, Rectangle Source, Rectangle Dest)[] overlay;
    private readonly (string Text, Vector2 Position, float Size)[] lines;
    private readonly Font font;
    private readonly float pixelsPerUnit;
    private readonly Vector2 centre;
    private readonly Raylib_cs.Color background;
    private readonly Raylib_cs.Color textColor;

    /// <summary>Prepares the draw calls for the current window size.</summary>
    public BareLoop(BenchScene scene)
    {
        int width = Raylib_cs.Raylib.GetScreenWidth();
        int height = Raylib_cs.Raylib.GetScreenHeight();
        // The view is 10 world units high whatever the window size: 1080 pixels give 108 pixels
        // per unit.
        pixelsPerUnit = height / 10f;
        centre = new Vector2(width / 2f, height / 2f);
        // Later draws cover earlier ones, so the sort decides what is on top: position in
        // BenchScene.Layers, then Order, then list index to settle ties. A layer name missing from
        // that array would give -1 and be drawn first.
        var all = scene.World
            .Select((p, i) => (p, i))
            .OrderBy(e => Array.IndexOf(BenchScene.Layers, e.p.Layer)).ThenBy(e => e.p.Order).ThenBy(e => e.i)
            .Select(e => e.p);
        draws = all.Select(Prepare).ToArray();
        // The canvas scaler's default: halfway (in log scale) between matching width and height.
        float uiScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        // List order is paint order here too, so the panel comes first, then the buttons and the
        // coin.
        var images = new List<(Sprite, Rect)> { (scene.Panel, BenchScene.PanelRect) };
        for (int i = 0; i < BenchScene.ButtonCount; i++) images.Add((scene.Button, BenchScene.ButtonRect(i)));
        images.Add((scene.Coin, BenchScene.CoinRect));
        overlay = images.Select(e => PrepareImage(e.Item1, e.Item2, uiScale)).ToArray();
        // The font must be set before the lines are prepared, because PrepareLine measures with
        // it. Glyphs are baked at 96 pixels and scaled when drawn.
        var file = new FontLocator().FindBold();
        int[] codepoints = FontLocator.CodePoints.ToArray();
        font = file is null
            ? Raylib_cs.Raylib.GetFontDefault()
            : Raylib_cs.Raylib.LoadFontEx(file.Path, 96, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        lines =
        [
            PrepareLine(BenchScene.Caption, BenchScene.PanelRect, BenchScene.CaptionSize * uiScale, uiScale, centred: true),
            PrepareLine(BenchScene.Counter, BenchScene.CounterRect, BenchScene.CounterSize * uiScale, uiScale, centred: false),
        ];
        background = new Raylib_cs.Color(0x9f, 0xd8, 0xf0, 255);
        textColor = new Raylib_cs.Color(0x4a, 0x2f, 0x27, 255);
    }

    /// <summary>Draws one frame and shows it.</summary>
    public void Frame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(background);
        foreach (var d in draws) Raylib_cs.Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Rotation, d.Tint);
        foreach (var d in overlay) Raylib_cs.Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        foreach (var (text, position, size) in lines)
            Raylib_cs.Raylib.DrawTextPro(font, text, position, Vector2.Zero, 0f, size, size * 0.02f, textColor);
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>
    /// Reference layout and window both start at the top left with y pointing down, so scaling is
    /// enough and nothing is flipped.
    /// </summary>
    private static (Texture2D, Rectangle, Rectangle) PrepareImage(Sprite sprite, Rect rect, float scale)
    {
        var source = sprite.Rect;
        return (RaylibSprites.Texture(sprite.Texture),
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale));
    }

    private (string, Vector2, float) PrepareLine(string text, Rect rect, float size, float scale, bool centred)
    {
        // The spacing of 0.02 times the size must match the one in Frame, or centred text would
        // drift off centre.
        float width = Raylib_cs.Raylib.MeasureTextEx(font, text, size, size * 0.02f).X;
        // DrawTextPro gets the text's top-left corner, hence the half width and half size taken
        // off. At scale 1 the caption's top is 890 + 80 - 24 = 946.
        float x = centred ? rect.Center.X * scale - width / 2f : rect.X * scale;
        return (text, new Vector2(x, rect.Center.Y * scale - size / 2f), size);
    }

    /// <summary>
    /// The destination's X and Y mark where the pivot lands, and the origin is the pivot's offset
    /// inside the scaled sprite. Pivot y counts from the bottom, so it is inverted: pivot (0.5,
    /// 0.25) on 200 by 100 pixels gives origin (100, 75). The angle is negated because raylib turns
    /// clockwise.
    /// </summary>
    private (Texture2D, Rectangle, Rectangle, Vector2, float, Raylib_cs.Color) Prepare(Placement p)
    {
        var sprite = p.Sprite;
        var size = sprite.Size * p.Scale * pixelsPerUnit;
        var screen = ToScreen(p.Position);
        var rect = sprite.Rect;
        var tint = p.Tint.ToColor32();
        return (RaylibSprites.Texture(sprite.Texture),
            new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            new Rectangle(screen.X, screen.Y, size.X, size.Y),
            new Vector2(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y),
            -p.Rotation,
            new Raylib_cs.Color(tint.R, tint.G, tint.B, tint.A));
    }

    /// <summary>
    /// World y points up and screen y down. In a 1920 by 1080 window, (2, 1) becomes (960 + 216,
    /// 540 - 108) = (1176, 432).
    /// </summary>
    private Vector2 ToScreen(Vector2 world) => new(centre.X + world.X * pixelsPerUnit, centre.Y - world.Y * pixelsPerUnit);

    /// <summary>Frees the font.</summary>
    public void Dispose()
    {
        // The built-in font belongs to raylib and must not be unloaded here; its texture id tells
        // the two cases apart.
        if (font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
    }
}
