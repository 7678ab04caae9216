using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class DrawOrderTests
{
    private static SpriteRenderer Add(string name, string layer = "Default", int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static string[] Names(RenderSystem render) => render.LastDrawOrder.Select(r => r.GameObject.Name).ToArray();

    [Fact]
    public void SortsByProjectLayerThenOrderThenRegistration()
    {
        using var host = new HeadlessHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        Add("tool", "Tool");
        Add("horse-2", "Horse", 2);
        Add("backdrop", "Background", 50);
        Add("horse-1a", "Horse", 1);
        Add("unknown-layer", "NoSuchLayer");
        Add("horse-1b", "Horse", 1);
        Add("default", "Default");

        host.Step();

        Assert.Equal(["backdrop", "unknown-layer", "default", "horse-1a", "horse-1b", "horse-2", "tool"], Names(render));
    }

    [Fact]
    public void OrderFollowsChangesToLayersOrdersAndMembership()
    {
        using var host = new HeadlessHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        host.Step();
        Assert.Equal(["a", "b", "c"], Names(render));

        a.SortingOrder = 5;
        host.Step();
        Assert.Equal(["b", "c", "a"], Names(render));

        c.SortingLayerName = "Background";
        b.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(["c", "a"], Names(render));

        // Enabled again it counts as registered last among its equals.
        b.GameObject.SetActive(true);
        a.SortingOrder = 0;
        host.Step();
        Assert.Equal(["c", "a", "b"], Names(render));

        a.Enabled = false;
        c.GameObject.Destroy();
        // Destroys are applied at the end of the frame, after it was drawn.
        host.Step(2);
        Assert.Equal(["b"], Names(render));
    }

    [Fact]
    public void SortingLayersKeepTheNamesTheGameUsesInOrder()
    {
        var all = SortingLayers.All;
        Assert.True(SortingLayers.Order("Background") < SortingLayers.Order("Default"));
        Assert.True(SortingLayers.Order("Default") < SortingLayers.Order("Interactuables"));
        Assert.True(SortingLayers.Order("Interactuables") < SortingLayers.Order("Tool"));
        Assert.True(SortingLayers.Order("Overlay") < SortingLayers.Order("Cursor"));
        Assert.Equal(SortingLayers.Order("Default"), SortingLayers.Order("UI"));
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void MaskedRenderersRecordEveryActiveMaskWithASprite()
    {
        using var host = new HeadlessHost();
        var circle = new Sprite(new Texture(8, 8), new Vector2(0.5f, 0.5f));
        var overlay = Add("overlay", "Overlay");
        overlay.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var plain = Add("plain");
        var torch = new GameObject("torch").AddComponent<SpriteMask>();
        torch.Sprite = circle;
        var off = new GameObject("off").AddComponent<SpriteMask>();
        off.Sprite = circle;
        off.GameObject.SetActive(false);
        new GameObject("empty").AddComponent<SpriteMask>();
        var second = new GameObject("second").AddComponent<SpriteMask>();
        second.Sprite = circle;

        host.Step();
        Assert.Equal([torch, second], overlay.Masks);
        Assert.Empty(plain.Masks);

        second.Enabled = false;
        off.GameObject.SetActive(true);
        host.Step();
        Assert.Equal([torch, off], overlay.Masks);

        overlay.MaskInteraction = SpriteMaskInteraction.None;
        Assert.Empty(overlay.Masks);
    }
}
