namespace LittleStable.Engine;

/// <summary>The enabled canvases of a runtime, in the order they were enabled.</summary>
internal sealed class CanvasRegistry
{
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
    /// cover the world), each by sorting order, then by the order they were enabled.
    /// </summary>
    public List<Canvas> DrawOrder()
    {
        var roots = Canvases.Where(c => c.IsActiveAndEnabled && c.IsRootCanvas).ToList();
        roots.Sort((a, b) =>
        {
            int overlay = (a.RenderMode == CanvasRenderMode.ScreenSpaceOverlay).CompareTo(b.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);
            if (overlay != 0) return overlay;
            int order = a.SortingOrder.CompareTo(b.SortingOrder);
            return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
        });
        return roots;
    }
}
