namespace LittleStable.Engine;

/// <summary>
/// One runtime's order of sorting layers: renderers on a later layer draw over those on an earlier
/// one, whatever their order within the layer. The engine knows only "Default"; the game defines its
/// own order once at set-up. Unknown names sort with "Default". UI canvases are not on a layer: they
/// draw above the whole world, in their own canvas order.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on, and the one unknown names sort with.</summary>
    public const string DefaultLayer = "Default";

    private string[] names = [DefaultLayer];
    private Dictionary<string, int> index = new() { [DefaultLayer] = 0 };
    private int defaultIndex;
    private readonly Runtime runtime;

    private SortingLayers(Runtime runtime) => this.runtime = runtime;

    /// <summary>The order of a runtime.</summary>
    public static SortingLayers Of(Runtime runtime) => runtime.State(r => new SortingLayers(r));

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> All => names;

    /// <summary>
    /// Sets the layer names, back to front. "Default" is added at the front when missing, so
    /// renderers that name no layer stay behind the defined ones. Renderers already drawn sort again.
    /// </summary>
    public void Define(IEnumerable<string> backToFront)
    {
        var list = new List<string>();
        foreach (var name in backToFront)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(backToFront));
            if (list.Contains(name)) throw new ArgumentException($"Sorting layer '{name}' is named twice.", nameof(backToFront));
            list.Add(name);
        }
        if (!list.Contains(DefaultLayer)) list.Insert(0, DefaultLayer);
        names = list.ToArray();
        index = names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);
        defaultIndex = index[DefaultLayer];
        RenderRegistry.Of(runtime).MarkUnsorted();
    }

    /// <summary>The position of a layer in the order; "Default"'s for an unknown name.</summary>
    public int Order(string name) => index.GetValueOrDefault(name, defaultIndex);
}
