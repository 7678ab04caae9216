using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Draws the UI's draw list with raylib after the world: textured triangles through rlgl (so simple,
/// sliced and filled images share one path), text lines through <see cref="RaylibText"/>, and clip
/// rectangles as scissor regions.
/// </summary>
public sealed class RaylibUiDrawer : IUiBackend
{
    /// <inheritdoc />
    public void Draw(IReadOnlyList<UiDrawItem> items)
    {
        if (items.Count == 0) return;
        Rect? scissor = null;
        // UI triangles arrive in window pixels with y down, which flips their winding; draw both faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Clip != scissor)
                {
                    if (scissor is not null) Raylib_cs.Raylib.EndScissorMode();
                    scissor = item.Clip;
                    if (scissor is Rect clip) BeginScissor(clip);
                }
                if (scissor is Rect { Width: <= 0 } or Rect { Height: <= 0 }) continue;
                if (item.IsText) DrawText(item, reuseOutlined: scissor is null);
                else DrawTriangles(item);
            }
            if (scissor is not null) Raylib_cs.Raylib.EndScissorMode();
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void BeginScissor(Rect clip)
    {
        int x = (int)MathF.Floor(clip.Min.X), y = (int)MathF.Floor(clip.Min.Y);
        int right = (int)MathF.Ceiling(clip.Max.X), bottom = (int)MathF.Ceiling(clip.Max.Y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static void DrawText(UiDrawItem item, bool reuseOutlined) =>
        RaylibText.Draw(item.Text!, item.TextPosition, item.FontSize, item.Color, item.Bold, TextAlignment.Left, 0f,
            item.OutlineColor, item.OutlineWidth, item.Rotation, reuseOutlined);

    private static void DrawTriangles(UiDrawItem item)
    {
        var vertices = item.Triangles;
        if (vertices.Count < 3) return;
        uint texture = item.Texture is null ? Rlgl.GetTextureIdDefault() : RaylibSprites.Texture(item.Texture).Id;
        var color = RaylibRenderer.ToRaylib(item.Color);
        // Each triangle goes in as a quad with its last corner doubled: raylib batches textured quads
        // (sprites, glyphs) in one mode, and switching modes would drop the bound texture.
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
            Vertex(vertices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(UiVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }
}
