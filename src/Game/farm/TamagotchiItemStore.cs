using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One entry of the item store: the item, its need icons and its price.</summary>
public sealed class TamagotchiItemStore : Component
{
    /// <summary>Carries the purchase request.</summary>
    public SO_TamagotchiItemChannel? tamagotchiItemChannel;

    /// <summary>The item sold.</summary>
    public SO_TamagotchiItemData? itemData;

    /// <summary>The item's picture.</summary>
    public Image? icon;

    /// <summary>The price.</summary>
    public UiText? textCoins;

    /// <summary>The need icons; the item's tier shows that many.</summary>
    public Image[] valuesIconImages = [];

    /// <summary>The entry's button.</summary>
    public Button? button;

    /// <summary>Shows the item, its price and its need icons.</summary>
    protected override void OnCreate()
    {
        if (itemData is null) return;
        if (icon is not null) icon.Sprite = itemData.itemSprite;
        if (textCoins is not null) textCoins.Text = itemData.prize.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < valuesIconImages.Length; i++)
        {
            valuesIconImages[i].Sprite = itemData.valueSprite;
            valuesIconImages[i].GameObject.SetActive(i >= 3 - itemData.tier);
        }
    }

    /// <summary>Listens to the entry's button.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(TryBuyItem);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(TryBuyItem);

    /// <summary>Asks the store to buy this item.</summary>
    public void TryBuyItem()
    {
        if (itemData is not null) tamagotchiItemChannel?.InvokeTryBuyItem(itemData);
    }
}
