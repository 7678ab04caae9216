/*
 * Builds the two item panels of the horse screen: the storehouse, a scrolling list of items to use
 * on the horse, and the store, a grid of items to buy with a coin counter above it. Both read
 * ItemCatalog and create one widget per item, through BuildSlot and BuildStoreEntry, and both send
 * their events over the Items channel. BuildHorseScreen calls BuildStoreHouse first and passes its
 * result to BuildStore. It also gives the slots their cursor afterwards, since BuildSlot leaves
 * that field unset.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class FarmScene
{
    /// <summary>
    /// Width of a storehouse slot. With the list's padding of 10 on each side it exactly fills the
    /// 220 wide view, so a wider slot needs a wider view too.
    /// </summary>
    private const float SlotSize = 200f;

    private static TamagotchiElementUI BuildStoreHouse(Transform root, FarmChannels channels, GameAudioRig audio)
    {
        var panel = FarmArt.Picture(root, FarmArt.Farm("storehouse_panel.svg"), new Vector2(1f, 0.5f), new Vector2(-190, -90), new Vector2(300, 800), "StoreHouse");
        // FarmArt.Picture turns the raycast target off; it goes back on here so that the panel
        // itself catches touches instead of letting them through to what lies behind.
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<CanvasGroup>();
        var element = panel.GameObject.AddComponent<TamagotchiElementUI>();

        var items = ItemCatalog.Load();
        float contentHeight = items.Count * (SlotSize + 16f) + 16f;
        var scroll = UiFactory.CreateScrollView(panel.Transform, new Vector2(220, 720), new Vector2(220, contentHeight), horizontal: false, vertical: true, Color.Clear, "List");
        scroll.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-22, 8), new Vector2(220, 720));
        var content = scroll.Content!;
        // The layout group positions the slots, which is why BuildSlot gives them a size but no
        // place. Slots appear in catalogue order.
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16f;
        layout.Padding = new UiPadding(10, 10, 16, 16);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var bar = UiFactory.CreateScrollbar(panel.Transform, null, new Vector2(36, 700), ScrollbarDirection.BottomToTop,
            Color.FromHex("#e2cfae"), Color.FromHex("#a8673e"), "Scrollbar");
        bar.GameObject.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-40, 8), new Vector2(36, 700));
        scroll.VerticalScrollbar = bar;

        foreach (var item in items) BuildSlot(content, item, channels, audio);
        var storeHouse = panel.GameObject.AddComponent<TamagotchiStoreHouse>();
        storeHouse.scrollBarStoreHouse = bar;
        storeHouse.tamagotchiItemChannel = channels.Items;
        // Returns the general panel component, not the TamagotchiStoreHouse on the same object,
        // because the screen and the store both hold the storehouse by that type.
        return element;
    }

    private static void BuildSlot(RectTransform list, SO_TamagotchiItemData data, FarmChannels channels, GameAudioRig audio)
    {
        var slotImage = UiFactory.CreateImage(list, FarmArt.Farm("slot.svg"), new Vector2(SlotSize, SlotSize * 1.05f), data.itemName);
        slotImage.GameObject.AddComponent<CanvasGroup>();
        var slot = slotImage.GameObject.AddComponent<TamagotchiItem>();
        slot.itemData = data;
        slot.tamagotchiItemChannel = channels.Items;
        var glow = FarmArt.Picture(slotImage.Transform, FarmArt.Farm("glow.svg"), new Vector2(0.5f, 0.5f), new Vector2(0, 28), new Vector2(180, 180), "Glow");
        // The glow starts fully transparent and is handed to the slot as lightIcon, so it stays
        // unseen until its alpha is raised.
        glow.Color = Color.White.WithAlpha(0f);
        slot.lightIcon = glow;
        slot.icon = FarmArt.Picture(slotImage.Transform, data.itemSprite, new Vector2(0.5f, 0.5f), new Vector2(-18, 30), new Vector2(120, 120), "Icon");
        // The need icons run down the slot's right side, at heights 76, 30 and -16.
        slot.valuesIconImages = NeedIcons(slotImage.Transform, new Vector2(68, 76), new Vector2(0, -46), 50f);
        var amount = FarmArt.Label(slotImage.Transform, "", 46f, new Vector2(0.5f, 0f), new Vector2(0, 42), new Vector2(180, 60), "Amount");
        slot.amount = amount;
        slot.audioUse = FarmArt.Sound(slotImage.GameObject, audio, UseSound(data.valueID));
    }

    /// <summary>
    /// Creates three images without a sprite, the first at the given position and each next one a
    /// step further. The storehouse steps downwards and the store sideways, so the same helper
    /// serves both. An item with more than three needs would not have enough icons.
    /// </summary>
    private static Image[] NeedIcons(Transform parent, Vector2 first, Vector2 step, float size)
    {
        var icons = new Image[3];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = FarmArt.Picture(parent, null, new Vector2(0.5f, 0.5f), first + step * i, new Vector2(size, size), "NeedIcon");
        return icons;
    }

    /// <summary>
    /// Picks the clip played when an item is used, from the item's valueID. Happiness and rest have
    /// no sound of their own and fall through to "pop", as would a newly added need.
    /// </summary>
    private static string UseSound(E_TamagotchiValuesID need) => need switch
    {
        E_TamagotchiValuesID.satiety => "eat",
        E_TamagotchiValuesID.cleanliness => "brush",
        E_TamagotchiValuesID.love => "pet",
        _ => "pop",
    };

    /// <summary>
    /// Builds the store closed, with its group transparent and ignoring input; the screen's store
    /// button opens it through Show. The coin counter is made here too, but as a sibling of the
    /// panel.
    /// </summary>
    private static TamagotchiStore BuildStore(Transform root, FarmChannels channels, GameAudioRig audio, TamagotchiElementUI storeHouse)
    {
        var panel = FarmArt.Picture(root, FarmArt.Farm("store_panel.svg"), new Vector2(0.5f, 0.5f), new Vector2(-120, -40), new Vector2(1160, 820), "Store");
        panel.RaycastTarget = true;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        panel.GameObject.AddComponent<TamagotchiElementUI>();
        FarmArt.Sound(panel.GameObject, audio, "buy");
        var store = panel.GameObject.AddComponent<TamagotchiStore>();
        store.tamagotchiItemChannel = channels.Items;
        store.shopPopupChannel = channels.ShopPopup;
        store.storeUI = storeHouse;

        var items = ItemCatalog.Load();
        for (int i = 0; i < items.Count; i++)
        {
            int column = i % 3, line = i / 3;
            BuildStoreEntry(panel.Transform, items[i], new Vector2(-370 + column * 370, 150 - line * 225), channels, audio);
        }
        store.closeButton = FarmArt.RoundButton(panel.Transform, Sprites.Load("art/ui/button_round.svg"), Sprites.Load("art/icons/close.svg"),
            new Vector2(1f, 1f), new Vector2(-20, -10), 150, audio, "CloseButton");

        // Parented to the screen's root, so the panel's group does not affect it; it needs its own
        // group, which also starts transparent and never blocks touches while BlocksRaycasts stays
        // false.
        var coins = FarmArt.Picture(root, FarmArt.Farm("coins_pill.svg"), new Vector2(0.5f, 1f), new Vector2(-120, -80), new Vector2(320, 120), "Coins");
        var coinsGroup = coins.GameObject.AddComponent<CanvasGroup>();
        coinsGroup.Alpha = 0f;
        coinsGroup.BlocksRaycasts = false;
        FarmArt.Picture(coins.Transform, ItemCatalog.Coin.icon, new Vector2(0f, 0.5f), new Vector2(70, 4), new Vector2(90, 90), "CoinIcon");
        var balance = FarmArt.Label(coins.Transform, "0", 64f, new Vector2(0.5f, 0.5f), new Vector2(40, 2), new Vector2(200, 100), "Balance");
        // The same label goes to the store and, below, to the refusal cue, so a change to its text
        // or colour by one shows in the other.
        store.textCoins = balance;
        store.coinsCanvasGroup = coinsGroup;
        var minus = FarmArt.Label(coins.Transform, "", 72f, new Vector2(1f, 0.5f), new Vector2(110, -10), new Vector2(200, 90), "MinusPrice");
        minus.Color = Color.FromHex("#ff5a4a");
        minus.OutlineColor = GamePalette.Outline;
        minus.OutlineWidth = 6f;
        var decrement = minus.GameObject.AddComponent<DecrementCoinsAnimation>();
        decrement.offsetYDecrement = -90f;
        decrement.time = 1.6f;
        // The curve covers 0.55 of its range in the first 0.3 of its length, so whatever it drives
        // starts fast and ends slowly.
        decrement.curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.55f), new Keyframe(1f, 1f));
        store.decrementCoinsAnimation = decrement;

        var cue = coins.GameObject.AddComponent<NotEnoughCoinsCue>();
        // This is the channel instance given to the store above, and that shared instance is what
        // links a refused purchase to the cue. Separate instances would leave the cue silent.
        cue.shopPopupChannel = channels.ShopPopup;
        cue.coins = coins.RectTransform;
        cue.coinsText = balance;
        cue.audioRefuse = FarmArt.Sound(coins.GameObject, audio, "refuse");
        return store;
    }

    /// <summary>
    /// Builds one buyable item. Icon, need icons and price are created blank, and the entry gets
    /// itemData as the source to fill them from; only the coin picture is final here.
    /// </summary>
    private static void BuildStoreEntry(Transform panel, SO_TamagotchiItemData data, Vector2 position, FarmChannels channels, GameAudioRig audio)
    {
        var size = new Vector2(330, 205);
        var button = UiFactory.CreateButton(panel, FarmArt.Farm("slot.svg"), null, size, name: data.itemName);
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        audio.AddButtonClick(button);
        var entry = button.GameObject.AddComponent<TamagotchiItemStore>();
        entry.itemData = data;
        entry.tamagotchiItemChannel = channels.Items;
        entry.button = button;
        entry.icon = FarmArt.Picture(button.Transform, null, new Vector2(0.5f, 0.5f), new Vector2(-80, 14), new Vector2(140, 140), "Icon");
        entry.valuesIconImages = NeedIcons(button.Transform, new Vector2(10, -42), new Vector2(48, 0), 46f);
        FarmArt.Picture(button.Transform, ItemCatalog.Coin.icon, new Vector2(0.5f, 0.5f), new Vector2(20, 44), new Vector2(64, 64), "Coin");
        entry.textCoins = FarmArt.Label(button.Transform, "", 58f, new Vector2(0.5f, 0.5f), new Vector2(100, 44), new Vector2(110, 70), "Price");
    }
}
