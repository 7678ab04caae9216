/*
 * Checks the order in which sprite renderers are drawn and the masks they collect. Renderers sort
 * by their layer's place in the defined list, then by sorting order, then by registration. Layers
 * belong to a runtime and are looked up through it, so hosts do not share them. The order and the
 * collected masks are read after a host step, because drawing a frame brings them up to date.
 */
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

    private static readonly string[] Layers = ["Background", "Default", "Horse", "Interactuables", "Tool"];

    /// <summary>
    /// The caller owns the host and must dispose of it. Layers are defined before any renderer
    /// exists, so the first frame already sorts by them.
    /// </summary>
    private static HeadlessHost LayeredHost()
    {
        var host = new HeadlessHost();
        SortingLayers.Of(host.Runtime).Define(Layers);
        return host;
    }

    private static string[] Names(RenderSystem render) => render.LastDrawOrder.Select(r => r.GameObject.Name).ToArray();

    [Fact]
    public void SortsByDefinedLayerThenOrderThenRegistration()
    {
        using var host = LayeredHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        Add("tool", "Tool");
        Add("horse-2", "Horse", 2);
        Add("backdrop", "Background", 50);
        Add("horse-1a", "Horse", 1);
        Add("unknown-layer", "NoSuchLayer");
        Add("horse-1b", "Horse", 1);
        Add("default", "Default");

        host.Step();

        // The layer outranks the order, so the backdrop comes first despite its 50. An unknown
        // layer ranks as Default and precedes "default" here only because it was added earlier,
        // just as horse-1a precedes horse-1b.
        Assert.Equal(["backdrop", "unknown-layer", "default", "horse-1a", "horse-1b", "horse-2", "tool"], Names(render));
    }

    [Fact]
    public void OrderFollowsChangesToLayersOrdersAndMembership()
    {
        using var host = LayeredHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        host.Step();
        Assert.Equal(["a", "b", "c"], Names(render));

        a.SortingOrder = 5;
        host.Step();
        Assert.Equal(["b", "c", "a"], Names(render));

        // A move to another layer and a deactivation are made together, so a single frame must
        // take in both.
        c.SortingLayerName = "Background";
        b.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(["c", "a"], Names(render));

        // Enabled again it counts as registered last among its equals.
        b.GameObject.SetActive(true);
        a.SortingOrder = 0;
        host.Step();
        Assert.Equal(["c", "a", "b"], Names(render));

        // Disabling removes a from the next frame, but the destroyed c is still drawn once more.
        a.Enabled = false;
        c.GameObject.Destroy();
        // Destroys are applied at the end of the frame, after it was drawn.
        host.Step(2);
        Assert.Equal(["b"], Names(render));
    }

    [Fact]
    public void EachRuntimeKnowsOnlyDefaultUntilItsLayersAreDefined()
    {
        using var plain = new HeadlessHost();
        using var layered = LayeredHost();

        Assert.Equal(["Default"], SortingLayers.Of(plain.Runtime).All);
        // An undefined layer does not fail; it gets the position of Default, which is 0 here.
        Assert.Equal(0, SortingLayers.Of(plain.Runtime).Order("Tool"));
        Assert.Equal(Layers, SortingLayers.Of(layered.Runtime).All);
        // "UI" is not in the defined list either, so it shares Default's position, even though
        // Default is no longer the first layer.
        Assert.Equal(SortingLayers.Of(layered.Runtime).Order("Default"), SortingLayers.Of(layered.Runtime).Order("UI"));
    }

    [Fact]
    public void DefiningLayersPutsDefaultFirstWhenUnnamedAndRefusesRepeats()
    {
        using var host = new HeadlessHost();
        var layers = SortingLayers.Of(host.Runtime);

        // Default is missing from these names, so it is put in front. A list that names it keeps
        // it where it stands, as Layers does.
        layers.Define(["Back", "Front"]);

        Assert.Equal(["Default", "Back", "Front"], layers.All);
        // Repeated names are refused with an exception, and so is an empty one.
        Assert.Throws<ArgumentException>(() => layers.Define(["Back", "Back"]));
        Assert.Throws<ArgumentException>(() => layers.Define(["Back", ""]));
    }

    [Fact]
    public void RenderersAlreadyDrawnSortAgainWhenTheLayersAreDefined()
    {
        using var host = new HeadlessHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        Add("tool", "Tool");
        Add("backdrop", "Background");
        host.Step();
        // Neither layer is known yet, so both rank as Default and keep the order in which they
        // were added.
        Assert.Equal(["tool", "backdrop"], Names(render));

        // No renderer changes here. The new definition alone must make the next frame sort again.
        SortingLayers.Of(host.Runtime).Define(Layers);
        host.Step();

        Assert.Equal(["backdrop", "tool"], Names(render));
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
        // This mask is active but has no sprite, so it must not be recorded, just like the
        // inactive one above.
        new GameObject("empty").AddComponent<SpriteMask>();
        var second = new GameObject("second").AddComponent<SpriteMask>();
        second.Sprite = circle;

        host.Step();
        Assert.Equal([torch, second], overlay.Masks);
        Assert.Empty(plain.Masks);

        second.Enabled = false;
        off.GameObject.SetActive(true);
        host.Step();
        // The mask activated last is also listed last, and the disabled one is gone.
        Assert.Equal([torch, off], overlay.Masks);

        overlay.MaskInteraction = SpriteMaskInteraction.None;
        // Read without another step: switching the interaction off empties the list at once, not
        // at the next frame.
        Assert.Empty(overlay.Masks);
    }
}
