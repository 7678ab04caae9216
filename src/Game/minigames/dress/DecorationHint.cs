using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the decoration minigame. While the category column is on screen and the finger
/// has rested a while, it taps on the next thing to do: a category button, then an item in the tray,
/// then the slot the carried item fits, then the end button. Any touch hides it and starts the wait again.
/// </summary>
public sealed class DecorationHint : Component
{
    /// <summary>The hand, drawn over the interface.</summary>
    public RectTransform? hand;

    /// <summary>The category column, whose resting place tells whether the minigame is on.</summary>
    public UIController? column;

    /// <summary>The first category button.</summary>
    public RectTransform? categoryButton;

    /// <summary>The fold-out tray.</summary>
    public HorseDecoratorController? decorator;

    /// <summary>The cursor.</summary>
    public MouseDecorator? mouseDecorator;

    /// <summary>The end button.</summary>
    public RectTransform? endButton;

    /// <summary>Seconds without a touch before the hand shows.</summary>
    public float waitSecondsToHelp = 5f;

    /// <summary>Taps per second of the hand.</summary>
    public float tapsPerSecond = 1.25f;

    /// <summary>Seconds since the last touch.</summary>
    public float idleSeconds;

    private List<HorseItem>? slots;

    /// <summary>Hides the hand.</summary>
    protected override void OnStart() => Show(null);

    /// <summary>Waits, then points at the next step; a touch or the column leaving hides the hand.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerHeld || !ColumnShown())
        {
            idleSeconds = 0f;
            Show(null);
            return;
        }
        idleSeconds += Time.DeltaTime;
        Show(idleSeconds >= waitSecondsToHelp ? NextTarget() : null);
    }

    /// <summary>Where the hand should tap now, in world units.</summary>
    public Vector2? NextTarget()
    {
        if (mouseDecorator?.currentItemData is { } item)
        {
            var slot = SlotFor(item.itemType);
            var box = slot?.GetComponent<BoxCollider2D>();
            if (slot is not null) return slot.Transform.TransformPoint(box?.Offset ?? Vector2.Zero);
        }
        if (endButton is not null && endButton.GameObject.ActiveInHierarchy) return endButton.Position;
        if (decorator?.foldoutItemsPanel is { } tray && Vector2.Distance(tray.Position, decorator.initPosition) < 0.05f
            && FirstShownItem(decorator.buttonItems) is { } first)
            return first.Transform.Position;
        return categoryButton?.Position;
    }

    // The horse's slots are looked up again only when the ones found before do not answer.
    private HorseItem? SlotFor(HorseItemsType type)
    {
        if (slots is not null && Match(slots, type) is { } known) return known;
        slots = GameObject.Runtime.FindObjectsOfType<HorseItem>();
        return Match(slots, type);
    }

    private static HorseItem? Match(List<HorseItem> slots, HorseItemsType type)
    {
        foreach (var slot in slots)
            if (slot.itemType == type && !slot.IsDestroyed) return slot;
        return null;
    }

    // A plain loop: the hint asks every frame while the child waits, and must not make garbage doing so.
    private static HorseItemButton? FirstShownItem(HorseItemButton[] buttons)
    {
        foreach (var button in buttons)
            if (button.itemData is not null && button.GameObject.ActiveSelf) return button;
        return null;
    }

    private bool ColumnShown() =>
        column?.background is { } background && Vector2.Distance(background.Position, column.initBackgroundPos) < 0.05f;

    private void Show(Vector2? target)
    {
        if (hand is null) return;
        bool shown = target is not null;
        if (hand.GameObject.ActiveSelf != shown) hand.GameObject.SetActive(shown);
        if (target is not { } at) return;
        hand.Position = at;
        float press = 0.5f + 0.5f * MathF.Cos(idleSeconds * tapsPerSecond * 2f * MathF.PI);
        hand.LocalScale = Vector2.One * (0.85f + 0.15f * press);
    }
}
