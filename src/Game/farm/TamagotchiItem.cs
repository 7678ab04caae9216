using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One storehouse slot: the item's picture, its need icons and the count the player owns. Pressing it
/// puts the item on the cursor; every change of the count is saved at once.
/// </summary>
public sealed class TamagotchiItem : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>The most of one item a slot holds.</summary>
    public const int maxItemAmount = 99;

    /// <summary>The slot's own canvas group.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The item.</summary>
    public SO_TamagotchiItemData? itemData;

    /// <summary>Carries the tap switch and the purchases.</summary>
    public SO_TamagotchiItemChannel? tamagotchiItemChannel;

    /// <summary>The item cursor.</summary>
    public TamagotchiMouse? tamagoMouse;

    /// <summary>The item's picture.</summary>
    public Image? icon;

    /// <summary>The glow that flashes when an item arrives.</summary>
    public Image? lightIcon;

    /// <summary>The count, as "x3".</summary>
    public UiText? amount;

    /// <summary>The need icons; the item's tier shows that many.</summary>
    public Image[] valuesIconImages = [];

    /// <summary>Where the storehouse's scrollbar stands to show this slot.</summary>
    public float valueInScrollBar;

    /// <summary>The count owned.</summary>
    public int currentAmount;

    /// <summary>Whether the slot accepts taps.</summary>
    public bool isClickEnable = true;

    /// <summary>Sounds when the item is used on the horse.</summary>
    public SimpleAudioClipLauncher? audioUse;

    /// <summary>Where the storehouse's scrollbar stands to show this slot.</summary>
    public float ValueInScrollBar { get => valueInScrollBar; set => valueInScrollBar = value; }

    /// <summary>Takes its own canvas group.</summary>
    protected override void OnCreate() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>Listens to the item channel.</summary>
    protected override void OnEnable()
    {
        if (tamagotchiItemChannel is null) return;
        tamagotchiItemChannel.OnChangeEnableItem += SetIsClickEnable;
        tamagotchiItemChannel.OnBuyItem += OnBuyItem;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (tamagotchiItemChannel is null) return;
        tamagotchiItemChannel.OnChangeEnableItem -= SetIsClickEnable;
        tamagotchiItemChannel.OnBuyItem -= OnBuyItem;
    }

    /// <summary>Shows the item and its saved count.</summary>
    protected override void OnStart() => InitItem();

    /// <summary>Shows the item's pictures and the saved count (the initial count when none is saved).</summary>
    public void InitItem()
    {
        if (itemData is null) return;
        if (icon is not null) icon.Sprite = itemData.itemSprite;
        for (int i = 0; i < valuesIconImages.Length; i++)
        {
            valuesIconImages[i].Sprite = itemData.valueSprite;
            valuesIconImages[i].GameObject.SetActive(i >= 3 - itemData.tier);
        }
        bool exists = false;
        int saved = SaveGameManager.Instance?.GetTamagotchiItemAmount(itemData.itemName, out exists) ?? 0;
        currentAmount = exists ? saved : itemData.initAmount;
        if (currentAmount < 0)
        {
            Log.Warning($"The saved count {currentAmount} of {itemData.itemName} is below zero; the slot shows none.");
            currentAmount = 0;
        }
        ShowAmount();
        if (currentAmount == 0) FadeItem();
    }

    /// <summary>Puts the item on the cursor when one is owned and taps are on.</summary>
    public void OnButtonClick()
    {
        if (currentAmount > 0 && isClickEnable) tamagoMouse?.LoadItemData(this);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => OnButtonClick();

    /// <summary>Keeps a drag from a slot for the item, not for the list.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc cref="OnBeginDrag" />
    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>One item was used on the horse.</summary>
    public void SpendItem()
    {
        currentAmount = Math.Max(0, currentAmount - 1);
        ShowAmount();
        if (currentAmount == 0) FadeItem();
        Save();
    }

    /// <summary>Adds items, up to 99.</summary>
    public void AddItem(int addAmount)
    {
        currentAmount = Math.Min(currentAmount + addAmount, maxItemAmount);
        ShowAmount();
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        Save();
    }

    /// <summary>A bought item arrives when it is this slot's.</summary>
    public void OnBuyItem(SO_TamagotchiItemData data)
    {
        if (data != itemData) return;
        BuyItemAnimation();
        AddItem(1);
    }

    /// <summary>Switches whether the slot accepts taps.</summary>
    public void SetIsClickEnable(bool value) => isClickEnable = value;

    /// <summary>Dims the slot of an item the player has none of.</summary>
    public void FadeItem()
    {
        if (canvasGroup is not null) canvasGroup.Alpha = 0.6f;
    }

    /// <summary>The item swells twice and a glow flashes white and fades.</summary>
    public void BuyItemAnimation()
    {
        if (icon is not null)
        {
            var t = icon.Transform;
            Tweens.Kill(t);
            t.LocalScale = Vector2.One;
            Tweens.Sequence()
                .Append(t.TweenScale(new Vector2(1.3f, 1.3f), 0.35f)).Append(t.TweenScale(Vector2.One, 0.35f))
                .Append(t.TweenScale(new Vector2(1.3f, 1.3f), 0.35f)).Append(t.TweenScale(Vector2.One, 0.35f));
        }
        if (lightIcon is not null)
        {
            Tweens.Kill(lightIcon);
            Tweens.Sequence()
                .Append(lightIcon.TweenColor(Color.White, 1f))
                .Append(lightIcon.TweenColor(Color.White.WithAlpha(0f), 1f));
        }
    }

    private void ShowAmount()
    {
        if (amount is not null) amount.Text = "x" + currentAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Save()
    {
        if (itemData is not null) SaveGameManager.Instance?.SetTamagotchiItemAmount(itemData.itemName, currentAmount);
    }
}
