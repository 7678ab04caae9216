namespace LittleStable.Engine;

/// <summary>
/// Something drawn in the world. Renderers draw back to front by sorting layer (in the project
/// order of <see cref="SortingLayers"/>), then by <see cref="SortingOrder"/>, then in the order they
/// were enabled.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The sorting layer's name.</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Order within the layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The world rectangle the renderer covers.</summary>
    public abstract Rect Bounds { get; }

    internal long Sequence { get; set; }

    /// <summary>Joins the draw list.</summary>
    protected override void OnEnable() => RenderRegistry.Of(GameObject.Runtime).Add(this);

    /// <summary>Leaves the draw list.</summary>
    protected override void OnDisable() => RenderRegistry.Of(GameObject.Runtime).Remove(this);
}
