namespace LittleStable.Engine;

/// <summary>
/// Something drawn in the world. Renderers draw back to front by sorting layer (in the project
/// order of the runtime's <see cref="SortingLayers"/>), then by <see cref="SortingOrder"/>, then in the order they
/// were enabled.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly IReadOnlyList<SpriteMask> NoMasks = Array.Empty<SpriteMask>();

    private string sortingLayerName = SortingLayers.DefaultLayer;
    private int sortingOrder;
    private RenderRegistry? registry;

    /// <summary>The sorting layer's name.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            if (sortingLayerName == value) return;
            sortingLayerName = value;
            registry?.MarkUnsorted();
        }
    }

    /// <summary>Order within the layer; higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            registry?.MarkUnsorted();
        }
    }

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether and how the active sprite masks clip this renderer.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The masks that clip this renderer when drawn: every active mask, or none when <see cref="MaskInteraction"/> is None.</summary>
    public IReadOnlyList<SpriteMask> Masks =>
        MaskInteraction == SpriteMaskInteraction.None || registry is null ? NoMasks : registry.Masks;

    /// <summary>The world rectangle the renderer covers.</summary>
    public abstract Rect Bounds { get; }

    internal long Sequence { get; set; }

    /// <summary>The layer's position in the runtime's order, refreshed whenever the draw order is sorted.</summary>
    internal int LayerIndex { get; set; }

    /// <summary>Joins the draw list.</summary>
    protected override void OnEnable()
    {
        registry = RenderRegistry.Of(GameObject.Runtime);
        registry.Add(this);
    }

    /// <summary>Leaves the draw list.</summary>
    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
