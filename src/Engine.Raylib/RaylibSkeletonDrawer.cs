using System.Numerics;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Draws skeletons with raylib: every slot's sprite as a textured quad through the full affine
/// matrix of its bone, so rotation, uneven scale and mirroring down the bone chain are all exact.
/// </summary>
public sealed class RaylibSkeletonDrawer
{
    private readonly RaylibRenderer renderer;
    private readonly List<SkeletonDrawItem> items = new();

    private RaylibSkeletonDrawer(RaylibRenderer renderer) => this.renderer = renderer;

    /// <summary>Teaches a renderer to draw <see cref="SkeletonRenderer"/> (UI skeletons draw with the UI).</summary>
    public static void Register(RaylibRenderer renderer)
    {
        var drawer = new RaylibSkeletonDrawer(renderer);
        renderer.AddDrawer<SkeletonRenderer>(drawer.DrawWorld);
    }

    private void DrawWorld(SkeletonRenderer skeleton, Camera camera)
    {
        items.Clear();
        skeleton.CollectWorldItems(items);
        foreach (var item in items)
        {
            var (tl, bl, br, tr) = item.DrawnCorners;
            Quad(item, camera.WorldToScreen(tl), camera.WorldToScreen(bl), camera.WorldToScreen(br), camera.WorldToScreen(tr));
        }
    }

    private void Quad(SkeletonDrawItem item, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        var sprite = item.Sprite;
        var gpu = renderer.Texture(sprite.Texture);
        float w = gpu.Width, h = gpu.Height;
        var r = sprite.Rect;
        float u0 = r.X / w, u1 = (r.X + r.Width) / w, v0 = r.Y / h, v1 = (r.Y + r.Height) / h;
        var c = RaylibRenderer.ToRaylib(item.Color);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // raylib culls back faces: emit the corners counter-clockwise on screen whichever way the bone
        // matrix mirrors the sprite.
        var edgeA = bl - tl;
        var edgeB = br - tl;
        if (edgeA.X * edgeB.Y - edgeA.Y * edgeB.X < 0f)
        {
            Vertex(tl, u0, v0); Vertex(bl, u0, v1); Vertex(br, u1, v1); Vertex(tr, u1, v0);
        }
        else
        {
            Vertex(tl, u0, v0); Vertex(tr, u1, v0); Vertex(br, u1, v1); Vertex(bl, u0, v1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
