namespace LittleStable.Engine;

/// <summary>
/// The enabled renderers and sprite masks of one runtime. The draw order is sorted again only when a
/// renderer joins, leaves or changes its sorting layer or order, so a still scene costs no sorting.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> sorted = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<SpriteMask> activeMasks = new();
    private readonly Comparison<Renderer> compare = Compare;
    private readonly SortingLayers layers;
    private long sequence;
    private bool dirty = true;

    /// <summary>The registry of a runtime.</summary>
    public static RenderRegistry Of(Runtime runtime) => runtime.State(r => new RenderRegistry(SortingLayers.Of(r)));

    private RenderRegistry(SortingLayers layers) => this.layers = layers;

    /// <summary>The enabled masks on active objects with a sprite, in the order they were enabled.</summary>
    public IReadOnlyList<SpriteMask> Masks => activeMasks;

    /// <summary>Whether renderers joined, left or moved in the order since the last sort.</summary>
    public bool Changed => dirty;

    /// <summary>The enabled renderers on active objects, back to front; the list is reused from frame to frame.</summary>
    public IReadOnlyList<Renderer> DrawOrder()
    {
        activeMasks.Clear();
        foreach (var mask in masks)
            if (mask.Sprite is not null && mask.IsActiveAndEnabled) activeMasks.Add(mask);
        if (!dirty) return sorted;
        sorted.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            r.LayerIndex = layers.Order(r.SortingLayerName);
            sorted.Add(r);
        }
        // List.Sort is not stable; the enable sequence as the last key makes ties keep their order.
        sorted.Sort(compare);
        dirty = false;
        return sorted;
    }

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = ++sequence;
        renderers.Add(renderer);
        dirty = true;
    }

    internal void Remove(Renderer renderer)
    {
        if (renderers.Remove(renderer)) dirty = true;
    }

    internal void MarkUnsorted() => dirty = true;

    internal void AddMask(SpriteMask mask) => masks.Add(mask);

    internal void RemoveMask(SpriteMask mask) => masks.Remove(mask);

    private static int Compare(Renderer a, Renderer b)
    {
        int byLayer = a.LayerIndex.CompareTo(b.LayerIndex);
        if (byLayer != 0) return byLayer;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
