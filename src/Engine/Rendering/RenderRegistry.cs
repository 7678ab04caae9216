namespace LittleStable.Engine;

/// <summary>The enabled renderers of one runtime, kept sorted into the draw order on demand.</summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> sorted = new();
    private long sequence;
    private bool dirty = true;

    /// <summary>The registry of a runtime.</summary>
    public static RenderRegistry Of(Runtime runtime) => runtime.State<RenderRegistry>();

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

    /// <summary>The enabled renderers on active objects, back to front.</summary>
    public IReadOnlyList<Renderer> DrawOrder()
    {
        // Sorting keys are plain settable properties, so re-sort every frame; the sort is stable
        // on the enable sequence and cheap for the few hundred renderers a scene holds.
        sorted.Clear();
        foreach (var r in renderers)
            if (r.IsActiveAndEnabled) sorted.Add(r);
        sorted.Sort(Compare);
        dirty = false;
        return sorted;
    }

    /// <summary>Whether renderers joined or left since the last sort.</summary>
    public bool Changed => dirty;

    private static int Compare(Renderer a, Renderer b)
    {
        int byLayer = SortingLayers.Order(a.SortingLayerName).CompareTo(SortingLayers.Order(b.SortingLayerName));
        if (byLayer != 0) return byLayer;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
