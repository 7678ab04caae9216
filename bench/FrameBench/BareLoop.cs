using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using Raylib_cs;

namespace LittleStable.Bench;

/// <summary>
/// Draws the same scene with raylib calls only: screen rectangles worked out once, sorted once,
/// the same textures and font, nothing else per frame.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly (Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)[] draws;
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
        pixelsPerUnit = height / 10f;
        centre = new Vector2(width / 2f, height / 2f);
        var all = scene.World.Concat(scene.Overlay)
            .Select((p, i) => (p, i))
            .OrderBy(e => SortingLayers.Order(e.p.Layer)).ThenBy(e => e.p.Order).ThenBy(e => e.i)
            .Select(e => e.p);
        draws = all.Select(Prepare).ToArray();
        var file = new FontLocator().FindBold();
        int[] codepoints = FontLocator.CodePoints.ToArray();
        font = file is null
            ? Raylib_cs.Raylib.GetFontDefault()
            : Raylib_cs.Raylib.LoadFontEx(file.Path, 96, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        background = new Raylib_cs.Color(0x9f, 0xd8, 0xf0, 255);
        textColor = new Raylib_cs.Color(0x4a, 0x2f, 0x27, 255);
    }

    /// <summary>Draws one frame and shows it.</summary>
    public void Frame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(background);
        foreach (var d in draws) Raylib_cs.Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Rotation, d.Tint);
        DrawLine(BenchScene.Caption, BenchScene.CaptionPosition, BenchScene.CaptionSize, centred: true);
        DrawLine(BenchScene.Counter, BenchScene.CounterPosition, BenchScene.CounterSize, centred: false);
        Raylib_cs.Raylib.EndDrawing();
    }

    private void DrawLine(string text, Vector2 world, float size, bool centred)
    {
        float pixels = size * pixelsPerUnit;
        float spacing = pixels * 0.02f;
        var anchor = ToScreen(world) - new Vector2(0f, pixels / 2f);
        float width = Raylib_cs.Raylib.MeasureTextEx(font, text, pixels, spacing).X;
        var origin = new Vector2(centred ? width / 2f : 0f, 0f);
        Raylib_cs.Raylib.DrawTextPro(font, text, anchor, origin, 0f, pixels, spacing, textColor);
    }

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

    private Vector2 ToScreen(Vector2 world) => new(centre.X + world.X * pixelsPerUnit, centre.Y - world.Y * pixelsPerUnit);

    /// <summary>Frees the font.</summary>
    public void Dispose()
    {
        if (font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
    }
}
