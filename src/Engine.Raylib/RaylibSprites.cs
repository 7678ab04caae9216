using System.Numerics;
using Raylib_cs;
using EngineColor = LittleStable.Engine.Color;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Draws sprites straight into window pixels (top-left origin, y down), for UI drawers and overlays;
/// the GPU copy of the sprite's texture is shared with the world renderer.
/// </summary>
public static class RaylibSprites
{
    private static RaylibTextures? textures;

    /// <summary>
    /// Draws <paramref name="sprite"/> stretched over <paramref name="dest"/> (window pixels).
    /// </summary>
    /// <param name="sprite">The sprite; nothing is drawn for null.</param>
    /// <param name="dest">Destination rectangle in window pixels; X, Y is its top-left corner before rotation.</param>
    /// <param name="color">Tint and alpha.</param>
    /// <param name="source">Part of the texture to draw over all of <paramref name="dest"/> instead of the sprite's frame (fills, crops).</param>
    /// <param name="rotation">Degrees clockwise about <paramref name="origin"/>.</param>
    /// <param name="origin">Rotation point, in pixels from the destination's top-left corner.</param>
    /// <param name="flipX">Mirror horizontally.</param>
    /// <param name="flipY">Mirror vertically.</param>
    public static void Draw(Sprite? sprite, Rectangle dest, EngineColor color, PixelRect? source = null,
        float rotation = 0f, Vector2 origin = default, bool flipX = false, bool flipY = false)
    {
        if (sprite is null || color.A <= 0f || dest.Width == 0f || dest.Height == 0f) return;
        var gpu = Texture(sprite.Texture);
        var rect = source ?? sprite.Rect;
        var src = new Rectangle(rect.X, rect.Y, flipX ? -rect.Width : rect.Width, flipY ? -rect.Height : rect.Height);
        // DrawTexturePro places dest.X, dest.Y at the origin; shift so X, Y stays the top-left corner.
        var placed = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        var turnAbout = origin;
        if (source is null)
        {
            // dest is the whole frame; a trimmed sprite's texture covers only its part of it.
            (var size, turnAbout) = RaylibRenderer.Content(sprite, new Vector2(dest.Width, dest.Height), origin, flipX, flipY);
            placed.Width = size.X;
            placed.Height = size.Y;
        }
        Raylib_cs.Raylib.DrawTexturePro(gpu, src, placed, turnAbout, rotation, RaylibRenderer.ToRaylib(color));
    }

    /// <summary>
    /// Draws a nine-slice sprite over <paramref name="dest"/>: corners keep their size (times
    /// <paramref name="borderScale"/>), edges and centre stretch. A sprite without borders is drawn stretched.
    /// </summary>
    public static void DrawSliced(Sprite? sprite, Rectangle dest, EngineColor color, float borderScale = 1f)
    {
        if (sprite is null || color.A <= 0f || dest.Width <= 0f || dest.Height <= 0f) return;
        var border = sprite.Border;
        if (border.Left + border.Right + border.Top + border.Bottom == 0)
        {
            Draw(sprite, dest, color);
            return;
        }
        var gpu = Texture(sprite.Texture);
        var rect = sprite.Rect;
        // raylib's nine-patch draws borders at texture size; scale the destination so they come out at borderScale.
        float scale = borderScale > 0f ? borderScale : 1f;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Left = border.Left,
            Top = border.Top,
            Right = border.Right,
            Bottom = border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        Raylib_cs.Raylib.DrawTextureNPatch(gpu, patch, new Rectangle(0, 0, dest.Width / scale, dest.Height / scale),
            Vector2.Zero, 0f, RaylibRenderer.ToRaylib(color));
        Rlgl.PopMatrix();
    }

    /// <summary>The GPU copy of an engine texture, uploaded (or refreshed after <see cref="LittleStable.Engine.Texture.Apply"/>) as needed.</summary>
    public static Texture2D Texture(LittleStable.Engine.Texture texture) =>
        (textures ?? throw new InvalidOperationException("No raylib renderer is open.")).Get(texture);

    /// <summary>Shares the renderer's texture cache.</summary>
    internal static void Install(RaylibTextures cache) => textures = cache;

    /// <summary>Forgets the cache (the renderer is closing).</summary>
    internal static void Uninstall(RaylibTextures cache)
    {
        if (ReferenceEquals(textures, cache)) textures = null;
    }
}
