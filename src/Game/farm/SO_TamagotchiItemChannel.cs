using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Carries the item slots' tap switch, purchase requests and completed purchases.</summary>
public sealed class SO_TamagotchiItemChannel : DataAsset
{
    /// <summary>Whether item slots accept taps.</summary>
    public Action<bool>? OnChangeEnableItem;

    /// <summary>The player asks to buy an item.</summary>
    public Action<SO_TamagotchiItemData>? OnTryBuyItem;

    /// <summary>An item has been paid for.</summary>
    public Action<SO_TamagotchiItemData>? OnBuyItem;

    /// <summary>Tells the slots whether they accept taps.</summary>
    public void InvokeChangeEnableItem(bool value) => OnChangeEnableItem?.Invoke(value);

    /// <summary>Asks the open store to buy an item.</summary>
    public void InvokeTryBuyItem(SO_TamagotchiItemData data) => OnTryBuyItem?.Invoke(data);

    /// <summary>Announces a paid item.</summary>
    public void InvokeBuyItem(SO_TamagotchiItemData data) => OnBuyItem?.Invoke(data);
}
