using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The storehouse list of item slots; it scrolls to an item when one is bought.</summary>
public sealed class TamagotchiStoreHouse : Component
{
    /// <summary>The list's scrollbar (1 shows the first slot, 0 the last).</summary>
    public Scrollbar? scrollBarStoreHouse;

    /// <summary>Scrollbar units per second of the scroll to a bought item.</summary>
    public float speedScrollBarValue = 1.5f;

    /// <summary>Carries the purchases.</summary>
    public SO_TamagotchiItemChannel? tamagotchiItemChannel;

    /// <summary>The slots beneath the list, in hierarchy order.</summary>
    public TamagotchiItem[] items = [];

    /// <summary>Where the running scroll heads.</summary>
    public float destinyScrollBarValue;

    private RoutineHandle? scrollRoutine;

    /// <summary>Gathers the slots and gives each its scrollbar position, from 1 for the first to 0 for the last.</summary>
    protected override void OnCreate()
    {
        items = GetComponentsInChildren<TamagotchiItem>().ToArray();
        float step = items.Length > 1 ? 1f / (items.Length - 1) : 0f;
        float value = 1f;
        foreach (var item in items)
        {
            item.ValueInScrollBar = Math.Max(0f, value);
            value -= step;
        }
    }

    /// <summary>Listens to purchases.</summary>
    protected override void OnEnable()
    {
        if (tamagotchiItemChannel is not null) tamagotchiItemChannel.OnBuyItem += ScrollBarMovement;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (tamagotchiItemChannel is not null) tamagotchiItemChannel.OnBuyItem -= ScrollBarMovement;
    }

    /// <summary>Scrolls to the slot of a bought item, restarting any scroll under way.</summary>
    public void ScrollBarMovement(SO_TamagotchiItemData data)
    {
        var item = Array.Find(items, i => i.itemData == data);
        if (item is null) return;
        destinyScrollBarValue = item.ValueInScrollBar;
        StopRoutine(scrollRoutine);
        scrollRoutine = StartRoutine(ScrollRoutine());
    }

    private IEnumerator ScrollRoutine()
    {
        while (scrollBarStoreHouse is not null && scrollBarStoreHouse.Value != destinyScrollBarValue)
        {
            float step = Time.DeltaTime * speedScrollBarValue;
            float value = scrollBarStoreHouse.Value;
            float offset = destinyScrollBarValue - value;
            scrollBarStoreHouse.Value = Math.Abs(offset) <= step ? destinyScrollBarValue : value + Math.Sign(offset) * step;
            yield return null;
        }
    }
}
