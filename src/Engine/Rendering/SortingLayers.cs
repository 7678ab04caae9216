namespace LittleStable.Engine;

/// <summary>
/// The project-wide order of sorting layers: renderers on a later layer draw over those on an
/// earlier one, whatever their order within the layer. Unknown names sort with "Default". UI canvases
/// are not on a layer: they draw above the whole world, in their own canvas order.
/// </summary>
public static class SortingLayers
{
    private static readonly string[] Names =
    [
        // Sky and far backdrops, then the set dressing in front of them.
        "Background", "Scenery",
        "Default",
        // The horse and what is put on it (outfits, saddles, bows).
        "Horse", "HorseDecoration",
        // Set dressing in front of the horse yet behind what the child touches (grass at the hooves).
        "SceneryFront",
        // Things the child touches: dirt spots, food, brushes lying about.
        "Interactuables",
        // The tool held under the finger, then sparkles and particles it leaves.
        "Tool", "Effects",
        // Set dressing and titles in front of the whole action.
        "Foreground",
        // Darkening and fading over the whole world (a torch beam's hole is masked into it).
        "Overlay",
        // What must stay on top of everything in the world, even the overlay: a dragged item, the torch.
        "Cursor",
    ];

    private static readonly Dictionary<string, int> Index = Names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);

    private static readonly int DefaultIndex = Index["Default"];

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>The position of a layer in the order; "Default"'s for an unknown name.</summary>
    public static int Order(string name) => Index.GetValueOrDefault(name, DefaultIndex);
}
