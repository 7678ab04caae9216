using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The item store panel: items are bought with coins and arrive in the storehouse. A purchase the
/// coins do not cover changes nothing and raises the shop cue.
/// </summary>
public sealed class TamagotchiStore : Component
{
    /// <summary>Carries purchase requests and purchases.</summary>
    public SO_TamagotchiItemChannel? tamagotchiItemChannel;

    /// <summary>Raised with 0 when the coins do not cover a price.</summary>
    public SO_DefaultEventChannel? shopPopupChannel;

    /// <summary>The coin balance.</summary>
    public UiText? textCoins;

    /// <summary>The storehouse panel, shown while shopping.</summary>
    public TamagotchiElementUI? storeUI;

    /// <summary>The coin balance's canvas group.</summary>
    public CanvasGroup? coinsCanvasGroup;

    /// <summary>The floating minus-price, when there is one.</summary>
    public DecrementCoinsAnimation? decrementCoinsAnimation;

    /// <summary>The purchase sound.</summary>
    public SimpleAudioClipLauncher? audioBuyItem;

    /// <summary>The store's own panel fade.</summary>
    public TamagotchiElementUI? elementUI;

    /// <summary>Whether the storehouse was shown before the store opened.</summary>
    public bool wasStoreHouseEnable;

    /// <summary>The store's close button.</summary>
    public Button? closeButton;

    private bool subscribed;

    /// <summary>Takes its own panel fade and purchase sound.</summary>
    protected override void OnCreate()
    {
        elementUI = GetComponent<TamagotchiElementUI>();
        audioBuyItem = GetComponent<SimpleAudioClipLauncher>();
    }

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => elementUI?.SetAlpha(0f);

    /// <summary>Listens to its close button.</summary>
    protected override void OnEnable() => closeButton?.OnClick.AddListener(CloseButtonClick);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        closeButton?.OnClick.RemoveListener(CloseButtonClick);
        Unsubscribe();
    }

    /// <summary>Opens the store; the storehouse shows too and its slots ignore taps while shopping.</summary>
    public void Show()
    {
        elementUI?.ShowElement(0f);
        wasStoreHouseEnable = storeUI?.IsShown ?? false;
        storeUI?.ShowElement(TamagotchiElementUI.nullInitialAlpha);
        tamagotchiItemChannel?.InvokeChangeEnableItem(false);
        if (tamagotchiItemChannel is not null && !subscribed)
        {
            tamagotchiItemChannel.OnTryBuyItem += TryBuyItem;
            subscribed = true;
        }
        if (coinsCanvasGroup is not null)
        {
            Tweens.Kill(coinsCanvasGroup);
            coinsCanvasGroup.TweenAlpha(1f, 1f);
        }
        ShowBalance(SaveGameManager.Instance?.GetWarehouseCoinsAmount() ?? 0);
    }

    /// <summary>Closes the store; the slots accept taps again.</summary>
    public void Hide()
    {
        tamagotchiItemChannel?.InvokeChangeEnableItem(true);
        Unsubscribe();
        if (coinsCanvasGroup is not null)
        {
            Tweens.Kill(coinsCanvasGroup);
            coinsCanvasGroup.TweenAlpha(0f, 1f);
        }
        elementUI?.HideElement(TamagotchiElementUI.nullInitialAlpha);
    }

    /// <summary>Buys an item when the coins cover its price.</summary>
    public void TryBuyItem(SO_TamagotchiItemData data)
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        int balance = save.GetWarehouseCoinsAmount();
        if (balance < data.prize)
        {
            shopPopupChannel?.InvokeActionCompleted(0);
            return;
        }
        save.AddWarehouseCoinsAmount(-data.prize);
        ShowBalance(balance - data.prize);
        tamagotchiItemChannel?.InvokeBuyItem(data);
        audioBuyItem?.PlayAudioInteractable(false);
        decrementCoinsAnimation?.LaunchAnimation(data.prize);
    }

    /// <summary>Closes the store, hiding the storehouse again when it was hidden before.</summary>
    public void CloseButtonClick()
    {
        if (!wasStoreHouseEnable) storeUI?.HideElement(TamagotchiElementUI.nullInitialAlpha);
        Hide();
    }

    private void ShowBalance(int coins)
    {
        if (textCoins is not null) textCoins.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void Unsubscribe()
    {
        if (tamagotchiItemChannel is null || !subscribed) return;
        tamagotchiItemChannel.OnTryBuyItem -= TryBuyItem;
        subscribed = false;
    }
}
