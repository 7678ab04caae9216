using System.Numerics;
using Raylib_cs;
using EngineColor = LittleStable.Engine.Color;

namespace LittleStable.Engine.Raylib;

/// <summary>Draws the engine's draw order with raylib: the world through the camera, back to front.</summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly RaylibTextures textures = new();
    private readonly RaylibFonts fonts = new();
    private readonly RaylibMasks masks;
    private readonly Dictionary<Type, Action<Renderer, Camera>> drawers = new();

    /// <summary>Loads the fonts and the mask shaders; call once the window is open.</summary>
    public RaylibRenderer(Logger log) : this(log, RaylibFonts.LocateInBackground())
    {
    }

    /// <summary>Loads the fonts found by a search started earlier, and the mask shaders; call once the window is open.</summary>
    internal RaylibRenderer(Logger log, Task<(IReadOnlyList<FontFile> Regular, IReadOnlyList<FontFile> Bold)> fontFaces)
    {
        fonts.Load(fontFaces, log);
        RaylibText.Install(fonts);
        RaylibSprites.Install(textures);
        masks = new RaylibMasks();
        if (!masks.Available) log.Warning("The mask shaders could not be compiled; masked sprites draw unclipped.");
        drawers[typeof(SpriteRenderer)] = (r, c) => DrawSprite((SpriteRenderer)r, c);
        drawers[typeof(TextRenderer)] = (r, c) => DrawText((TextRenderer)r, c);
    }

    /// <summary>Adds the drawing of another renderer type (particles, masks, UI canvases).</summary>
    public void AddDrawer<T>(Action<T, Camera> draw) where T : Renderer => drawers[typeof(T)] = (r, c) => draw((T)r, c);

    /// <summary>The size of the texture the sprite masks were last painted into.</summary>
    internal (int Width, int Height) MaskCoverageSize => masks.CoverageSize;

    /// <summary>The loaded regular font.</summary>
    internal Font RegularFont => fonts.Regular;

    /// <summary>The loaded bold font.</summary>
    internal Font BoldFont => fonts.Bold;

    /// <inheritdoc />
    public void DrawFrame(Camera? camera, IReadOnlyList<Renderer> drawOrder)
    {
        Raylib_cs.Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is null) return;
        masks.NewFrame();
        RaylibText.NewFrame();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var renderer = drawOrder[i];
            if (!drawers.TryGetValue(renderer.GetType(), out var draw)) continue;
            var interaction = renderer.MaskInteraction;
            if (interaction == SpriteMaskInteraction.None || !masks.Available)
            {
                draw(renderer, camera);
                continue;
            }
            var applied = renderer.Masks;
            if (applied.Count == 0)
            {
                // With no mask nothing is inside one, and everything is outside.
                if (interaction == SpriteMaskInteraction.VisibleOutsideMask) draw(renderer, camera);
                continue;
            }
            masks.Begin(interaction, applied, camera, this);
            draw(renderer, camera);
            masks.End();
        }
        textures.Sweep();
    }

    /// <summary>The bytes held by GPU copies of textures now.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>Frees at once the GPU copies of textures the engine has let go and the collector has taken.</summary>
    public void ReleaseCollectedTextures() => textures.SweepNow();

    /// <summary>The GPU texture of an engine texture.</summary>
    internal Texture2D Texture(LittleStable.Engine.Texture texture) => textures.Get(texture);

    /// <summary>Draws a sprite placed by a transform, as the camera sees it.</summary>
    internal void DrawWorldSprite(Sprite sprite, Transform transform, bool flipX, bool flipY, EngineColor color, Camera camera)
    {
        var gpu = textures.Get(sprite.Texture);
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var scale = transform.LossyScale;
        flipX ^= scale.X < 0;
        flipY ^= scale.Y < 0;
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var screen = camera.WorldToScreen(transform.Position);
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var rect = sprite.Rect;
        var source = new Rectangle(rect.X, rect.Y, flipX ? -rect.Width : rect.Width, flipY ? -rect.Height : rect.Height);
        var (contentSize, origin) = Content(sprite, size, new Vector2(pivotX * size.X, (1f - pivotY) * size.Y), flipX, flipY);
        var dest = new Rectangle(screen.X, screen.Y, contentSize.X, contentSize.Y);
        Raylib_cs.Raylib.DrawTexturePro(gpu, source, dest, origin, -transform.Rotation, ToRaylib(color));
    }

    /// <summary>
    /// Where a sprite's texture rectangle goes when its whole frame is drawn <paramref name="size"/>
    /// pixels large about <paramref name="origin"/> (pixels from the frame's top-left, y down): the
    /// rectangle's size and the same origin measured from the rectangle's top-left, mirrored as drawn.
    /// </summary>
    internal static (Vector2 Size, Vector2 Origin) Content(Sprite sprite, Vector2 size, Vector2 origin, bool flipX, bool flipY)
    {
        if (!sprite.IsTrimmed) return (size, origin);
        var (min, max) = sprite.ContentSpan;
        if (flipX) (min.X, max.X) = (1f - max.X, 1f - min.X);
        if (flipY) (min.Y, max.Y) = (1f - max.Y, 1f - min.Y);
        return (size * (max - min), origin - size * min);
    }

    private void DrawSprite(SpriteRenderer renderer, Camera camera)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Color.A <= 0f) return;
        DrawWorldSprite(sprite, renderer.Transform, renderer.FlipX, renderer.FlipY, renderer.Color, camera);
    }

    private static void DrawText(TextRenderer renderer, Camera camera)
    {
        if (string.IsNullOrEmpty(renderer.Text) || renderer.Color.A <= 0f) return;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        float scale = MathF.Abs(renderer.Transform.LossyScale.Y);
        float fontPixels = renderer.FontSize * pixelsPerUnit * scale;
        if (fontPixels < 1f) return;
        float maxWidth = renderer.MaxWidth > 0f ? renderer.MaxWidth * pixelsPerUnit * scale : 0f;
        var block = RaylibText.Measure(renderer.Text, fontPixels, renderer.Bold, maxWidth);
        float rotation = -renderer.Transform.Rotation;
        // The block is centred vertically on the object; its top edge turns with the object.
        float radians = rotation * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * (block.Y / 2f);
        var anchor = camera.WorldToScreen(renderer.Transform.Position) + up;
        RaylibText.Draw(renderer.Text, anchor, fontPixels, renderer.Color, renderer.Bold, renderer.Alignment, maxWidth,
            renderer.OutlineColor, renderer.OutlineWidth * pixelsPerUnit * scale, rotation,
            reuseOutlined: renderer.MaskInteraction == SpriteMaskInteraction.None);
    }

    /// <summary>Converts an engine colour.</summary>
    internal static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>Frees the GPU textures, mask shaders and fonts.</summary>
    public void Dispose()
    {
        RaylibSprites.Uninstall(textures);
        RaylibText.Uninstall(fonts);
        masks.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
