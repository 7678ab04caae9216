using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One horse item: its price, the need it raises and by how much, its pictures and animation.</summary>
public sealed class SO_TamagotchiItemData : DataAsset
{
    /// <summary>Strength class 1 to 3: the need icons shown on its slot and store entry.</summary>
    public int tier = 1;

    /// <summary>Price in coins.</summary>
    public int prize;

    /// <summary>The count shown when no count is saved.</summary>
    public int initAmount;

    /// <summary>The key its count is saved under; the asset's name is the same text.</summary>
    public string itemName = "";

    /// <summary>The item's picture.</summary>
    public Sprite? itemSprite;

    /// <summary>The icon of the need it raises.</summary>
    public Sprite? valueSprite;

    /// <summary>The need it raises.</summary>
    public E_TamagotchiValuesID valueID;

    /// <summary>The horse animation played once when the item is used.</summary>
    public string animationName = "";

    /// <summary>The amount added to the need.</summary>
    public float valueAmount;
}
