/*
 * Checks the tool that drags a hole through a dark overlay. The template builds a camera, an
 * overlay drawn only outside masks, and a flashlight object carrying the mask and the tool. The
 * test then moves the pointer unpressed, pressed and released in turn, and compares the hole's
 * position after each.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HoleMaskToolTests
{
    [Fact]
    public void TheHoleGlidesAfterTheHeldPointerAndStaysPutOtherwise()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        Camera camera = null!;
        SpriteRenderer overlay = null!;
        var hole = host.Instantiate(new ObjectTemplate("Dark", _ =>
        {
            var root = new GameObject("Dark");
            camera = new GameObject("Camera", root.Transform).AddComponent<Camera>();
            overlay = new GameObject("Overlay", root.Transform).AddComponent<SpriteRenderer>();
            overlay.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            var light = new GameObject("Flashlight", root.Transform);
            light.AddComponent<SpriteMask>().Sprite = ToolRig.Square("hole");
            light.AddComponent<CircleCollider2D>().IsTrigger = true;
            light.AddComponent<HoleMaskTool>();
            return root;
        })).GetComponentInChildren<HoleMaskTool>()!;
        hole.InitTool();
        var target = new Vector2(4f, 2f);
        // The pointer moves without a press, so ten frames later the hole must still be at the
        // origin.
        host.MovePointer(camera.WorldToScreen(target));
        host.Step(10);
        // The dark overlay shows everywhere but inside the hole.
        RenderRegistry.Of(host.Runtime).DrawOrder();
        Assert.Contains(hole.GetComponent<SpriteMask>(), overlay.Masks);
        Assert.Equal(Vector2.Zero, hole.Transform.Position);

        // Each frame closes 0.05 s × 2 = a tenth of the gap.
        host.Press();
        host.Step();
        Assert.True(Vector2.Distance(target * 0.1f, hole.Transform.Position) < 1e-4f);
        // The second frame takes a tenth of the remaining 0.9, which makes 0.1 + 0.09 = 0.19 of
        // the way.
        host.Step();
        Assert.True(Vector2.Distance(target * 0.19f, hole.Transform.Position) < 1e-4f);
        // The hole only approaches its target. After 62 frames 0.9^62, about 0.0015, of the 4.47
        // unit gap is left, roughly 0.007, hence the 0.01 tolerance.
        host.Step(60);
        Assert.True(Vector2.Distance(target, hole.Transform.Position) < 0.01f);

        host.Release();
        host.MovePointer(camera.WorldToScreen(-target));
        host.Step(10);
        Assert.True(Vector2.Distance(target, hole.Transform.Position) < 0.01f);

        hole.DeactiveTool();
        Assert.False(hole.isActive);
        Assert.False(hole.GameObject.ActiveSelf);
    }
}
