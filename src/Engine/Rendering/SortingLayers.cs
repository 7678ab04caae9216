namespace LittleStable.Engine;

/// <summary>
/// The project-wide order of sorting layers: renderers on a later layer draw over those on an
/// earlier one, whatever their order within the layer. Unknown names sort with "Default".
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new()
    {
        "Background", "Scenery", "Default", "Horse", "HorseDecoration", "Interactuables", "Tool", "Effects", "Foreground",
    };

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>The position of a layer in the order; "Default"'s for an unknown name.</summary>
    public static int Order(string name)
    {
        int index = Names.IndexOf(name);
        return index >= 0 ? index : Names.IndexOf("Default");
    }
}
