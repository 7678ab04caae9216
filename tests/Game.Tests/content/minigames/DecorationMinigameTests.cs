/*
 * Tests the decoration, in which items are dragged from a category onto the horse and a button
 * ends the minigame. DecorationRun wraps a CareLevelRun and adds the gestures and the lookups of
 * slots, cursor and end button. A test waits for the start, opens a category, drags an item to a
 * slot and then lifts the pointer. The cursor holds the chosen item until a slot of the same
 * category takes it. Further tests cover how the slots follow the horse's bones and where the hint
 * hand points.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class DecorationMinigameTests
{
    [Fact]
    public void AnItemGoesOnlyOnTheSlotOfItsCategoryAndTheEndButtonAppearsWithTheFirst()
    {
        using var run = new CareLevelRun(DecorationMinigame.Template());
        var play = new DecorationRun(run);
        play.WaitForStart();
        var catalog = HorseItemsCatalog.Of(run.Host.Runtime);
        var saddles = catalog.Category(HorseItemsType.saddles).horseItems;
        var saddleSlot = play.Slot(HorseItemsType.saddles);
        var socksSlot = play.Slot(HorseItemsType.socks);
        Assert.False(play.EndButton.ActiveSelf);
        Assert.All(run.Host.Runtime.FindObjectsOfType<HorseItem>(), s => Assert.True(DecorationRun.IsEmpty(s)));

        play.OpenCategory(HorseItemsType.saddles);
        // DragItemOnto leaves the pointer down, so after the socks slot refuses the saddle the
        // cursor still carries it.
        play.DragItemOnto(0, socksSlot);
        Assert.True(DecorationRun.IsEmpty(socksSlot));
        Assert.True(DecorationRun.IsEmpty(saddleSlot));
        Assert.Same(saddles[0], play.Cursor.currentItemData);
        Assert.False(play.EndButton.ActiveSelf);

        var box = saddleSlot.GetComponent<BoxCollider2D>()!;
        // The same press goes on to the right slot. The target is the collider's offset turned
        // into world space, since the middle of the touch area need not lie at the slot's own
        // position.
        run.MoveHeld(saddleSlot.Transform.TransformPoint(box.Offset));
        run.Host.Step(2);
        // The slot takes the item while the pointer is still held; the lift comes after these
        // checks.
        Assert.True(DecorationRun.Shows(saddleSlot, saddles[0]));
        Assert.True(DecorationRun.IsEmpty(socksSlot));
        Assert.Null(play.Cursor.currentItemData);
        Assert.True(play.EndButton.ActiveSelf);
        play.Lift();

        // Another saddle replaces the first; the end button stays.
        play.DragItemOnto(1, saddleSlot);
        play.Lift();
        Assert.True(DecorationRun.Shows(saddleSlot, saddles[1]));
        Assert.True(play.EndButton.ActiveSelf);
        // Putting items on does not end the minigame, however many are placed.
        Assert.Equal(0, run.MinigameEnds);
    }

    [Fact]
    public void EveryCategoryDressesItsOwnSlotOnTheHorseAndTheEndButtonEndsTheLevelOnce()
    {
        using var run = new CareLevelRun(DecorationMinigame.Template());
        var play = new DecorationRun(run);
        play.WaitForStart();
        var catalog = HorseItemsCatalog.Of(run.Host.Runtime);
        // Remembers what each slot should wear, so that every pass can check all the slots and not
        // just the one dressed last.
        var placed = new Dictionary<HorseItemsType, SO_HorseItems.HorseItemData>();
        foreach (var (type, _) in DecorationMinigame.Categories)
        {
            play.OpenCategory(type);
            // Index 2 is used for the catalogue, the button and the drag alike, so each category
            // needs at least three items.
            var item = catalog.Category(type).horseItems[2];
            Assert.Same(item.miniatureSprite, play.Decorator.buttonItems[2].miniatureImage!.Sprite);
            play.DragItemOnto(2, play.Slot(type));
            play.Lift();
            placed[type] = item;
            foreach (var other in Enum.GetValues<HorseItemsType>())
            {
                var slot = play.Slot(other);
                // A slot with a recorded item must show that item, and one without must be empty.
                // After the second category, for example, two slots are dressed and the others
                // still bare.
                Assert.True(placed.TryGetValue(other, out var worn) ? DecorationRun.Shows(slot, worn) : DecorationRun.IsEmpty(slot),
                    $"after the {type}, the {other} slot shows the wrong thing");
            }
        }

        var end = play.EndButton.RectTransform!;
        // The place is read once, before the first tap, so the second tap lands on the same point
        // even if the button has gone. The two taps together must raise one end.
        var at = DecorationRun.ScreenCentre(end);
        run.Host.Tap(at);
        run.Host.Tap(at);
        Assert.Equal(1, run.MinigameEnds);
        Assert.Null(play.Cursor.currentItemData);
        run.WaitForLevelEnd();
        Assert.Equal(1, run.LevelEnds);
        Assert.All(placed, p => Assert.True(DecorationRun.Shows(play.Slot(p.Key), p.Value)));
    }

    [Fact]
    public void TheSlotsFollowTheHorsesBonesAsItMoves()
    {
        using var run = new CareLevelRun(DecorationMinigame.Template());
        new DecorationRun(run).WaitForStart();
        var horse = run.Host.Runtime.FindWithTag(LevelController.AnimatorTag)!.GetComponent<SkeletonRenderer>()!;
        // Socks are checked through the child that follows one leg, the collar through the slot's
        // own transform.
        var sock = run.Host.Runtime.FindObjectsOfType<HorseItem>().Single(s => s.itemType == HorseItemsType.socks).Transform.Find("frontRightSock")!;
        var collar = run.Host.Runtime.FindObjectsOfType<HorseItem>().Single(s => s.itemType == HorseItemsType.collars);
        // Forty frames of 0.02 s cover 0.8 s of movement. Comparing after every step catches a
        // slot that trails its bone by a frame, which a single check at rest would miss.
        for (int frame = 0; frame < 40; frame++)
        {
            run.Host.Step();
            Assert.InRange(Vector2.Distance(horse.BoneWorldPosition("frontRightLegBottom")!.Value, sock.Position), 0f, 1e-3f);
            Assert.InRange(Vector2.Distance(horse.BoneWorldPosition("neck")!.Value, collar.Transform.Position), 0f, 1e-3f);
        }
    }

    [Fact]
    public void AfterAWhileWithoutATouchTheHandPointsAtTheNextStep()
    {
        using var run = new CareLevelRun(DecorationMinigame.Template());
        var play = new DecorationRun(run);
        // The minigame does not exist until the level has created it, so the hint can be fetched
        // only after this wait.
        Assert.True(run.Host.StepUntil(() => play.Minigame is not null, 15f));
        var hint = play.Minigame!.GetComponentInChildren<DecorationHint>()!;
        var hand = hint.hand!;
        play.WaitForStart();
        run.Host.StepSeconds(hint.waitSecondsToHelp);
        Assert.True(hand.GameObject.ActiveSelf);
        var saddles = (RectTransform)play.Minigame.Transform.Find("DecorationCanvas/saddlesButton")!;
        Assert.Equal(saddles.Position, hand.Position);

        play.OpenCategory(HorseItemsType.saddles);
        // Opening a category counts as a touch: the hand hides, and the full waiting time has to
        // pass before it shows the next step.
        Assert.False(hand.GameObject.ActiveSelf);
        run.Host.StepSeconds(hint.waitSecondsToHelp);
        Assert.Equal(play.Decorator.buttonItems[0].Transform.Position, hand.Position);

        // A tap on the item is enough to pick it up, without a drag, so the next hint points at
        // the slot.
        run.Host.Tap(DecorationRun.ScreenCentre((RectTransform)play.Decorator.buttonItems[0].Transform));
        run.Host.StepSeconds(hint.waitSecondsToHelp);
        var slot = play.Slot(HorseItemsType.saddles);
        Assert.Equal(slot.Transform.TransformPoint(slot.GetComponent<BoxCollider2D>()!.Offset), hand.Position);

        // Tapping where the hand points puts the saddle on, and the hand then shows the end button.
        run.Host.Tap(run.ScreenOf(hand.Position));
        run.Host.Step(2);
        Assert.True(DecorationRun.Shows(slot, HorseItemsCatalog.Of(run.Host.Runtime).Category(HorseItemsType.saddles).horseItems[0]));
        run.Host.StepSeconds(hint.waitSecondsToHelp);
        // With one item on the horse the hint moves to the end button, although other slots are
        // still empty.
        Assert.Equal(play.EndButton.RectTransform!.Position, hand.Position);
    }
}
