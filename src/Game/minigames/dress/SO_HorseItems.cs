using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The accessories of one category, in the order the decoration panel shows them.</summary>
public sealed class SO_HorseItems : DataAsset
{
    /// <summary>The category's items.</summary>
    public HorseItemData[] horseItems = [];

    /// <summary>One accessory: its miniature and the pictures its slot shows.</summary>
    public sealed class HorseItemData
    {
        /// <summary>The picture on the item button and on the cursor.</summary>
        public Sprite? miniatureSprite;

        /// <summary>The pictures the slot shows, one per renderer of the slot, in the slot's order.</summary>
        public Sprite?[] itemsSprites = [];

        /// <summary>The category, which decides the slot the item fits.</summary>
        public HorseItemsType itemType;

        /// <summary>The item's name in the catalogue.</summary>
        public string id = "";
    }
}
