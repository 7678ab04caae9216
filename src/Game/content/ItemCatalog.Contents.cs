namespace LittleStable.Game;

public static partial class ItemCatalog
{
    /// <summary>A built catalogue: the items in authored order and the coin.</summary>
    public sealed record Contents(IReadOnlyList<SO_TamagotchiItemData> Items, SO_WareHouseElementData Coin);
}
