using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One item button of the decoration panel: pressing it puts its item on the cursor.</summary>
public sealed class HorseItemButton : Component, IPointerDownHandler
{
    /// <summary>The button, taken at creation.</summary>
    public Button? button;

    /// <summary>The item it offers.</summary>
    public SO_HorseItems.HorseItemData? itemData;

    /// <summary>The cursor the item goes onto.</summary>
    public MouseDecorator? mouseDecorator;

    /// <summary>The image that shows the miniature (the button's own when not set).</summary>
    public Image? miniatureImage;

    /// <summary>Takes its button.</summary>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        miniatureImage ??= GetComponent<Image>();
    }

    /// <summary>Binds the button to an item; its picture shows the item's miniature.</summary>
    public void LoadInfo(SO_HorseItems.HorseItemData itemData, MouseDecorator? mouseDecorator)
    {
        this.itemData = itemData;
        this.mouseDecorator = mouseDecorator;
        if (miniatureImage is not null) miniatureImage.Sprite = itemData.miniatureSprite;
    }

    /// <summary>Puts the item on the cursor.</summary>
    public void OnButtonClick()
    {
        if (itemData is not null) mouseDecorator?.LoadItemData(itemData);
    }

    /// <summary>The press itself picks the item, so the finger can drag it straight onto the horse.</summary>
    public void OnPointerDown(PointerEventData eventData) => OnButtonClick();
}
