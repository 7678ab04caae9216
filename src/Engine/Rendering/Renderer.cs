namespace LittleStable.Engine;

/// <summary>
/// Something drawn in the world. Renderers draw back to front by sorting layer (in the project
/// order of <see cref="SortingLayers"/>), then by <see cref="SortingOrder"/>, then in the order they
/// were enabled.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly IReadOnlyList<SpriteMask> NoMasks = Array.Empty<SpriteMask>();

    private string sortingLayerName = "Default";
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
            LayerIndex = SortingLayers.Order(value);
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

    internal int LayerIndex { get; private set; } = SortingLayers.Order("Default");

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
