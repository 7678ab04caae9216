/*
 * Turns the engine's last frame into three flat lists, sprites, UI triangles and text draws, and
 * repeats them with direct raylib and rlgl calls. The constructor reads the camera, renderers and
 * UI items once, so later changes to position, colour or text do not show in the replay. Frame
 * draws the lists in that fixed order. Colours pass through ToRaylib, and the two fonts are loaded
 * here and released by Dispose.
 */
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using Raylib_cs;

namespace LittleStable.Bench;

/// <summary>
/// One engine frame captured as plain raylib calls: every world sprite as a textured quad with its
/// screen rectangle worked out once, every UI triangle list as rlgl vertices and every UI text line as
/// the glyph draws the engine makes for it (outline directions, then the fill). Replaying it costs what
/// the same pictures cost without any engine work. Masks clip nothing here, and renderers other than
/// sprites (particles, skeletons, world text) are left out and counted.
/// </summary>
internal sealed class DirectReplay : IDisposable
{
    private const int OutlineDirections = 12;
    private const int BakeSize = 96;

    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)> sprites = new();
    private readonly List<(uint Texture, Raylib_cs.Color Tint, UiVertex[] Vertices)> triangles = new();
    private readonly List<(bool Bold, string Text, Vector2 Position, float Size, float Rotation, Raylib_cs.Color Tint)> glyphs = new();
    private readonly Raylib_cs.Color background;
    private readonly Font regular;
    private readonly Font bold;

    /// <summary>Captures the frame the engine drew last.</summary>
    public DirectReplay(Camera? camera, IReadOnlyList<Renderer> drawOrder, IReadOnlyList<UiDrawItem> ui)
    {
        var locator = new FontLocator();
        int[] codepoints = FontLocator.CodePoints.ToArray();
        // Without a bold file the regular one is loaded a second time, as a separate font. If
        // neither is found, both fields hold raylib's built-in font.
        var regularFile = locator.FindRegular();
        regular = Load(regularFile, codepoints);
        bold = Load(locator.FindBold() ?? regularFile, codepoints);
        background = ToRaylib(camera?.BackgroundColor ?? LittleStable.Engine.Color.Black);
        // Without a camera there is no way to place world sprites, so the replay holds only the UI
        // on a black background.
        if (camera is not null)
            foreach (var renderer in drawOrder)
            {
                // Sprite renderers with no sprite or zero alpha are dropped without being counted;
                // Skipped covers other renderer types only.
                if (renderer is SpriteRenderer { Sprite: not null } sprite && sprite.Color.A > 0f) AddSprite(sprite, camera);
                else if (renderer is not SpriteRenderer) Skipped++;
            }
        foreach (var item in ui)
        {
            if (item.Clip is not null) Clipped++;
            // Lists with fewer than three vertices form no triangle and are dropped. Untextured
            // ones use rlgl's default white texture, so the tint shows unchanged.
            if (item.IsText) AddText(item);
            else if (item.Triangles.Count >= 3)
                triangles.Add((item.Texture is null ? Rlgl.GetTextureIdDefault() : RaylibSprites.Texture(item.Texture).Id,
                    ToRaylib(item.Color), item.Triangles.ToArray()));
        }
    }

    /// <summary>World renderers that are not sprites and so are not replayed.</summary>
    public int Skipped { get; }

    /// <summary>UI items drawn unclipped here that the engine clipped.</summary>
    public int Clipped { get; }

    /// <summary>How many raylib draw calls one replayed frame makes.</summary>
    public int Calls => sprites.Count + triangles.Count + glyphs.Count;

    /// <summary>Draws the captured frame and shows it.</summary>
    public void Frame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(background);
        foreach (var s in sprites) Raylib_cs.Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, s.Origin, s.Rotation, s.Tint);
        // Culling is applied when a batch is sent, not when it is filled. The waiting sprites are
        // therefore flushed before the state changes, and the UI is flushed again before it is
        // restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var (texture, tint, vertices) in triangles)
        {
            // Makes sure the whole list fits in the batch before it starts. Every triangle takes
            // four vertices: 6 source vertices are 2 triangles, so 8 are requested.
            Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            // In quad mode each triangle repeats its last corner, giving a quad whose fourth side
            // has no length. The loop condition ignores one or two leftover vertices.
            for (int i = 0; i + 2 < vertices.Length; i += 3)
            {
                Vertex(vertices[i]);
                Vertex(vertices[i + 1]);
                Vertex(vertices[i + 2]);
                Vertex(vertices[i + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // Text comes after all triangles, whatever order the UI items had.
        foreach (var g in glyphs)
            Raylib_cs.Raylib.DrawTextPro(g.Bold ? bold : regular, g.Text, g.Position, Vector2.Zero, g.Rotation, g.Size, g.Size * RaylibText.Spacing, g.Tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib_cs.Raylib.EndDrawing();
    }

    private void AddSprite(SpriteRenderer renderer, Camera camera)
    {
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var scale = transform.LossyScale;
        // A flip and a negative scale on the same axis cancel out, hence the exclusive or. The
        // size below uses absolute scale, so mirroring is carried by these flags alone.
        bool flipX = renderer.FlipX ^ scale.X < 0, flipY = renderer.FlipY ^ scale.Y < 0;
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var screen = camera.WorldToScreen(transform.Position);
        // Mirroring the image moves its pivot as well: 0.25 from the left becomes 0.75.
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var rect = sprite.Rect;
        // A negative source width or height makes DrawTexturePro mirror the image. Pivot y counts
        // from the bottom and raylib's origin from the top, so it is inverted, and the angle is
        // negated because raylib turns clockwise.
        sprites.Add((RaylibSprites.Texture(sprite.Texture),
            new Rectangle(rect.X, rect.Y, flipX ? -rect.Width : rect.Width, flipY ? -rect.Height : rect.Height),
            new Rectangle(screen.X, screen.Y, size.X, size.Y),
            new Vector2(pivotX * size.X, (1f - pivotY) * size.Y),
            -transform.Rotation,
            ToRaylib(renderer.Color)));
    }

    private void AddText(UiDrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize < 1f) return;
        // The outline is twelve copies shifted in 30 degree steps and added before the fill, which
        // then covers their middle. With a width of 2, copy 3 is shifted by (0, 2). A visible
        // outlined text costs 13 draws.
        if (item.OutlineColor.A > 0f && item.OutlineWidth > 0f)
            for (int d = 0; d < OutlineDirections; d++)
            {
                float angle = d * MathF.Tau / OutlineDirections;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * item.OutlineWidth;
                glyphs.Add((item.Bold, item.Text, item.TextPosition + offset, item.FontSize, item.Rotation, ToRaylib(item.OutlineColor)));
            }
        if (item.Color.A > 0f) glyphs.Add((item.Bold, item.Text, item.TextPosition, item.FontSize, item.Rotation, ToRaylib(item.Color)));
    }

    /// <summary>
    /// The texture coordinate goes first because rlgl attaches the current one to the vertex that
    /// follows.
    /// </summary>
    private static void Vertex(UiVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    /// <summary>
    /// Falls back to the built-in font if the file is unknown or gone. Mipmaps are generated before
    /// the filter is set, since trilinear filtering blends between mip levels; passing the texture
    /// by reference stores the new level count in the font.
    /// </summary>
    private static Font Load(FontFile? file, int[] codepoints)
    {
        if (file is null || !File.Exists(file.Path)) return Raylib_cs.Raylib.GetFontDefault();
        var font = Raylib_cs.Raylib.LoadFontEx(file.Path, BakeSize, codepoints, codepoints.Length);
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static Raylib_cs.Color ToRaylib(LittleStable.Engine.Color c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>Frees the fonts.</summary>
    public void Dispose()
    {
        // Raylib owns the built-in font, so it is not unloaded. The comparison with regular
        // prevents a font shared by both fields from being freed twice.
        uint builtIn = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        if (regular.Texture.Id != builtIn) Raylib_cs.Raylib.UnloadFont(regular);
        if (bold.Texture.Id != builtIn && bold.Texture.Id != regular.Texture.Id) Raylib_cs.Raylib.UnloadFont(bold);
    }
}
