using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// Plays the decoration minigame of a level run as a child does: tap a category button, press an
/// item button and drag the item (passing over the empty sky) onto a slot of the horse.
/// </summary>
internal sealed class DecorationRun
{
    private static readonly Vector2 Sky = new(4.5f, 3.5f);

    public DecorationRun(CareLevelRun run) => Run = run;

    public CareLevelRun Run { get; }
    public HeadlessHost Host => Run.Host;

    public UIMinigameController? Minigame =>
        Host.Runtime.FindObjectsOfType<UIMinigameController>().FirstOrDefault(m => m.GameObject.Name == DecorationMinigame.Name);

    public HorseDecoratorController Decorator => Minigame!.GetComponentInChildren<HorseDecoratorController>()!;
    public MouseDecorator Cursor => Minigame!.GetComponentInChildren<MouseDecorator>()!;
    public GameObject EndButton => Minigame!.Transform.Find("DecorationCanvas/EndButton")!.GameObject;

    /// <summary>The horse's slot of a category.</summary>
    public HorseItem Slot(HorseItemsType type) => Host.Runtime.FindObjectsOfType<HorseItem>().Single(s => s.itemType == type);

    /// <summary>Runs until the category column has slid in.</summary>
    public void WaitForStart()
    {
        Assert.True(Host.StepUntil(() => Host.Log.Contains("DestinyReached"), 15f), "the decoration did not start");
        Host.StepSeconds(2.5f);
    }

    public static Vector2 ScreenCentre(RectTransform rect)
    {
        var r = rect.ScreenRect;
        return r.Min + r.Size / 2f;
    }

    /// <summary>Opens a category in the tray and waits for the tray to rest.</summary>
    public void OpenCategory(HorseItemsType type)
    {
        var button = (RectTransform)Minigame!.Transform.Find($"DecorationCanvas/{type}Button")!;
        Host.Tap(ScreenCentre(button));
        Host.StepSeconds(1.5f);
    }

    /// <summary>Presses item button <paramref name="index"/> and drags the item by way of the sky onto <paramref name="target"/>'s touch box, keeping the finger down.</summary>
    public void DragItemOnto(int index, HorseItem target)
    {
        var button = (RectTransform)Decorator.buttonItems[index].Transform;
        Host.Press(ScreenCentre(button));
        Host.Step();
        Run.MoveHeld(Sky);
        var box = target.GetComponent<BoxCollider2D>()!;
        Run.MoveHeld(target.Transform.TransformPoint(box.Offset));
        Host.Step(2);
    }

    /// <summary>Lifts the finger and moves it back to the sky.</summary>
    public void Lift()
    {
        Host.Release();
        Host.Step();
        Host.MovePointer(Run.ScreenOf(Sky));
        Host.Step();
    }

    /// <summary>Whether the slot shows exactly the item's pictures, fully opaque.</summary>
    public static bool Shows(HorseItem slot, SO_HorseItems.HorseItemData item) =>
        slot.sprites.Select((r, j) => r.Color.A == 1f && r.Sprite == item.itemsSprites[j]).All(x => x);

    public static bool IsEmpty(HorseItem slot) => slot.sprites.All(r => r.Color.A == 0f);
}
