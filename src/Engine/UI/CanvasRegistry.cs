namespace LittleStable.Engine;

/// <summary>The enabled canvases of a runtime, in the order they were enabled.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> scratch = new();
    private List<Canvas> drawOrder = new();
    private long sequence;

    public List<Canvas> Canvases { get; } = new();

    public void Add(Canvas canvas)
    {
        canvas.Sequence = ++sequence;
        Canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => Canvases.Remove(canvas);

    /// <summary>
    /// Root canvases back to front: camera and world canvases first, then overlays (which always
    /// cover the world), each by sorting order, then by the order they were enabled. The same list
    /// comes back until the order changes, so callers may keep walking one they got earlier.
    /// </summary>
    public List<Canvas> DrawOrder()
    {
        scratch.Clear();
        foreach (var c in Canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) scratch.Add(c);
        scratch.Sort(Compare);
        if (!SameOrder(scratch, drawOrder)) drawOrder = new List<Canvas>(scratch);
        return drawOrder;
    }

    private static readonly Comparison<Canvas> Compare = (a, b) =>
    {
        int overlay = (a.RenderMode == CanvasRenderMode.ScreenSpaceOverlay).CompareTo(b.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);
        if (overlay != 0) return overlay;
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private static bool SameOrder(List<Canvas> a, List<Canvas> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }
}
