using System.Numerics;
using Raylib_cs;
using EngineColor = LittleStable.Engine.Color;

namespace LittleStable.Engine.Raylib;

/// <summary>Draws the engine's draw order with raylib: the world through the camera, back to front.</summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly RaylibTextures textures = new();
    private readonly RaylibFonts fonts = new();
    private readonly Dictionary<Type, Action<Renderer, Camera>> drawers = new();

    /// <summary>Loads the fonts; call once the window is open.</summary>
    public RaylibRenderer(Logger log)
    {
        fonts.Load(log);
        drawers[typeof(SpriteRenderer)] = (r, c) => DrawSprite((SpriteRenderer)r, c);
        drawers[typeof(TextRenderer)] = (r, c) => DrawText((TextRenderer)r, c);
    }

    /// <summary>Adds the drawing of another renderer type (particles, masks, UI canvases).</summary>
    public void AddDrawer<T>(Action<T, Camera> draw) where T : Renderer => drawers[typeof(T)] = (r, c) => draw((T)r, c);

    /// <summary>The loaded regular font.</summary>
    internal Font RegularFont => fonts.Regular;

    /// <summary>The loaded bold font.</summary>
    internal Font BoldFont => fonts.Bold;

    /// <inheritdoc />
    public void DrawFrame(Camera? camera, IReadOnlyList<Renderer> drawOrder)
    {
        Raylib_cs.Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is null) return;
        foreach (var renderer in drawOrder)
        {
            if (drawers.TryGetValue(renderer.GetType(), out var draw)) draw(renderer, camera);
        }
        textures.Sweep();
    }

    /// <summary>The GPU texture of an engine texture.</summary>
    internal Texture2D Texture(LittleStable.Engine.Texture texture) => textures.Get(texture);

    private void DrawSprite(SpriteRenderer renderer, Camera camera)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Color.A <= 0f) return;
        var gpu = textures.Get(sprite.Texture);
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var scale = renderer.Transform.LossyScale;
        bool flipX = renderer.FlipX ^ (scale.X < 0);
        bool flipY = renderer.FlipY ^ (scale.Y < 0);
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var screen = camera.WorldToScreen(renderer.Transform.Position);
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var rect = sprite.Rect;
        var source = new Rectangle(rect.X, rect.Y, flipX ? -rect.Width : rect.Width, flipY ? -rect.Height : rect.Height);
        var dest = new Rectangle(screen.X, screen.Y, size.X, size.Y);
        var origin = new Vector2(pivotX * size.X, (1f - pivotY) * size.Y);
        Raylib_cs.Raylib.DrawTexturePro(gpu, source, dest, origin, -renderer.Transform.Rotation, ToRaylib(renderer.Color));
    }

    private void DrawText(TextRenderer renderer, Camera camera)
    {
        if (string.IsNullOrEmpty(renderer.Text) || renderer.Color.A <= 0f) return;
        var font = renderer.Bold ? fonts.Bold : fonts.Regular;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        float fontPixels = renderer.FontSize * pixelsPerUnit * MathF.Abs(renderer.Transform.LossyScale.Y);
        if (fontPixels < 1f) return;
        float spacing = fontPixels * 0.02f;
        var lines = renderer.Text.Split('\n');
        var anchor = camera.WorldToScreen(renderer.Transform.Position);
        float top = anchor.Y - lines.Length * fontPixels / 2f;
        float rotation = -renderer.Transform.Rotation;
        var color = ToRaylib(renderer.Color);
        var outline = ToRaylib(renderer.OutlineColor);
        float outlinePixels = renderer.OutlineWidth * pixelsPerUnit;

        for (int i = 0; i < lines.Length; i++)
        {
            var measure = Raylib_cs.Raylib.MeasureTextEx(font, lines[i], fontPixels, spacing);
            float offsetX = renderer.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => measure.X,
                _ => measure.X / 2f,
            };
            var position = new Vector2(anchor.X, top + i * fontPixels);
            var origin = new Vector2(offsetX, 0f);
            if (renderer.OutlineColor.A > 0f && outlinePixels > 0f)
            {
                const int directions = 16;
                for (int d = 0; d < directions; d++)
                {
                    float angle = d * MathF.Tau / directions;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                    Raylib_cs.Raylib.DrawTextPro(font, lines[i], position + offset, origin, rotation, fontPixels, spacing, outline);
                }
            }
            Raylib_cs.Raylib.DrawTextPro(font, lines[i], position, origin, rotation, fontPixels, spacing, color);
        }
    }

    /// <summary>Converts an engine colour.</summary>
    internal static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>Frees the GPU textures and fonts.</summary>
    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
