using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The fold-out panel of the decoration minigame: it waits beyond the left edge of the screen;
/// choosing a category slides it out, refills its item buttons with the category's items and slides
/// it back in.
/// </summary>
public sealed class HorseDecoratorController : Component
{
    /// <summary>The panel that slides in and out.</summary>
    public Transform? foldoutItemsPanel;

    /// <summary>The parent of the item buttons.</summary>
    public Transform? itemButtonsPanel;

    /// <summary>The cursor the buttons put their items on.</summary>
    public MouseDecorator? mouseDecorator;

    /// <summary>Extra world distance beyond the screen's left edge for the hidden panel.</summary>
    public float outScreenOffset = 100f;

    /// <summary>Progress per second of the slide in.</summary>
    public float appearSpeed = 1f;

    /// <summary>Progress per second of the slide out.</summary>
    public float hideSpeed = 1f;

    /// <summary>The item buttons, gathered at creation.</summary>
    public HorseItemButton[] buttonItems = [];

    /// <summary>The panel's shown position.</summary>
    public Vector2 initPosition;

    /// <summary>The panel's hidden x.</summary>
    public float outScreenXPosition;

    /// <summary>Gathers the active item buttons in hierarchy order.</summary>
    protected override void OnCreate() =>
        buttonItems = itemButtonsPanel?.GameObject.GetComponentsInChildren<HorseItemButton>().ToArray() ?? [];

    /// <summary>Remembers the panel's shown place and hides it beyond the left edge.</summary>
    protected override void OnStart()
    {
        // The window's origin is top-left, so its top-right corner is (width, 0).
        var corner = Camera.Main?.ScreenToWorld(new Vector2(GameObject.Runtime.ScreenWidth, 0f)) ?? Vector2.Zero;
        outScreenXPosition = -(corner.X + outScreenOffset);
        if (foldoutItemsPanel is null) return;
        initPosition = foldoutItemsPanel.Position;
        foldoutItemsPanel.Position = new Vector2(outScreenXPosition, initPosition.Y);
    }

    /// <summary>Shows a category: slides the panel out from wherever it is, refills the buttons and slides it back.</summary>
    public void LoadHorseItemsData(SO_HorseItems horseItemsData)
    {
        StopAllRoutines();
        StartRoutine(ShowCategory(horseItemsData));
    }

    /// <summary>Slides the panel out.</summary>
    public void HideUI() => StartRoutine(SlideTo(outScreenXPosition, hideSpeed));

    private IEnumerator ShowCategory(SO_HorseItems horseItemsData)
    {
        yield return SlideTo(outScreenXPosition, hideSpeed);
        Refill(horseItemsData);
        yield return SlideTo(initPosition.X, appearSpeed);
    }

    private void Refill(SO_HorseItems horseItemsData)
    {
        var items = horseItemsData.horseItems;
        // A category with fewer items than buttons leaves the spare buttons out rather than failing.
        for (int i = 0; i < buttonItems.Length; i++)
        {
            bool used = i < items.Length;
            buttonItems[i].GameObject.SetActive(used);
            if (used) buttonItems[i].LoadInfo(items[i], mouseDecorator);
        }
    }

    // An approach move: each step covers a growing share of what is left, so it slows into place.
    private IEnumerator SlideTo(float targetX, float speed)
    {
        if (foldoutItemsPanel is null) yield break;
        float p = 0f;
        while (p < 1f)
        {
            p += Time.DeltaTime * speed;
            var current = foldoutItemsPanel.Position;
            var target = new Vector2(targetX, current.Y);
            foldoutItemsPanel.Position = Vector2.Lerp(current, target, Math.Clamp(p, 0f, 1f));
            yield return null;
        }
    }
}
