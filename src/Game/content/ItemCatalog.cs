using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The game's horse items and the coin, built once per runtime from data/items.json: one
/// <see cref="SO_TamagotchiItemData"/> per authored entry, named after its saved key.
/// </summary>
public static partial class ItemCatalog
{
    /// <summary>The catalogue file under the data folder.</summary>
    public const string DataPath = "items.json";

    /// <summary>The saved-key names of the game's items, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> ItemNames =
        ["Apple", "Ball", "Broom", "Brush", "Carrot", "Grass", "Hose", "StickWithRope", "Teddy"];

    private sealed class Slot
    {
        public Contents? contents;
    }

    /// <summary>The items of the running engine's catalogue, loaded on the first call; later calls return the same assets.</summary>
    public static IReadOnlyList<SO_TamagotchiItemData> Load() => Current().Items;

    /// <summary>The item saved under that name, or null when the catalogue has none.</summary>
    public static SO_TamagotchiItemData? Get(string itemName) =>
        Current().Items.FirstOrDefault(item => item.itemName == itemName);

    /// <summary>The coin warehouse element, with the coin picture as its icon.</summary>
    public static SO_WareHouseElementData Coin => Current().Coin;

    private static Contents Current()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return ReadFile();
        var slot = runtime.State<Slot>();
        return slot.contents ??= ReadFile();
    }

    private static Contents ReadFile() => Read(DataFiles.ReadText(DataPath) ?? "");
}
