/*
 * Checks how the event system picks a target under the pointer and which handlers then hear about
 * it. Overlapping boxes test the hit order and what lets the pointer through, and a journalling
 * Probe records the order of events during taps and drags. Box positions are canvas units, turned
 * into window pixels by ui.Screen, whereas the threshold test passes window pixels directly. The
 * last test lets a click handler throw and looks for the message in the log.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class EventSystemTests
{
    /// <summary>
    /// Records discrete events by name in order of arrival. Drag movement is summed instead, so the
    /// expected journals don't depend on how many frames a drag takes.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal { get; } = new();
        public Vector2 Dragged { get; private set; }

        public void OnPointerDown(PointerEventData e) => Journal.Add("down");
        public void OnPointerUp(PointerEventData e) => Journal.Add("up");
        public void OnPointerClick(PointerEventData e) => Journal.Add("click");
        public void OnBeginDrag(PointerEventData e) => Journal.Add("begin");
        public void OnDrag(PointerEventData e) => Dragged += e.Delta;
        public void OnEndDrag(PointerEventData e) => Journal.Add("end");
    }

    [Fact]
    public void TopmostTargetIsTheLastSiblingOfTheHighestCanvas()
    {
        using var ui = new UiHost();
        var back = ui.Box("back", 500, 500, 400, 400);
        var front = ui.Box("front", 500, 500, 200, 200);
        var point = ui.Screen(500, 500);
        Assert.Equal(front.GameObject, ui.Events.Raycast(point));

        // Later siblings lie on top, so moving front to the first place puts it beneath back.
        front.Transform.SetAsFirstSibling();
        Assert.Equal(back.GameObject, ui.Events.Raycast(point));

        var over = UiFactory.CreateCanvas("over", sortingOrder: 5);
        var top = ui.Box("top", 500, 500, 50, 50, over.Transform);
        var under = UiFactory.CreateCanvas("under", sortingOrder: -5);
        ui.Box("bottom", 500, 500, 50, 50, under.Transform);
        Assert.Equal(top.GameObject, ui.Events.Raycast(point));
        // Sorting order decides first (5, the default canvas, then -5); within the default canvas
        // back now follows front, so it is hit earlier.
        Assert.Equal(new[] { "top", "back", "front", "bottom" }, ui.Events.RaycastAll(point).Select(g => g.Name));
    }

    [Fact]
    public void GroupsRaycastFlagMasksAndDisabledCanvasesLetThePointerThrough()
    {
        using var ui = new UiHost();
        var back = ui.Box("back", 500, 500, 400, 400);
        var front = ui.Box("front", 500, 500, 200, 200);
        var point = ui.Screen(500, 500);

        front.RaycastTarget = false;
        Assert.Equal(back.GameObject, ui.Events.Raycast(point));
        front.RaycastTarget = true;

        var group = front.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Equal(back.GameObject, ui.Events.Raycast(point));
        // Ignoring parent groups doesn't cancel the group's own flag, so front still lets the
        // pointer through.
        group.IgnoreParentGroups = true;
        Assert.Equal(back.GameObject, ui.Events.Raycast(point));
        group.BlocksRaycasts = true;
        Assert.Equal(front.GameObject, ui.Events.Raycast(point));

        // A child hanging outside a clipping parent is not hit where it is clipped away.
        var viewport = ui.Box("viewport", 1200, 500, 100, 100);
        viewport.GameObject.AddComponent<RectMask2D>();
        // The child spans x 1050 to 1350 but shows only from 1150 to 1250. It is 50 high, so the
        // point at y 540 misses it and hits the viewport, while x 1300 lies in the clipped part.
        var inside = UiFactory.CreateImage(viewport.Transform, null, new Vector2(300, 50), "wide");
        Assert.Equal(inside.GameObject, ui.Events.Raycast(ui.Screen(1200, 500)));
        Assert.Equal(viewport.GameObject, ui.Events.Raycast(ui.Screen(1200, 540)));
        Assert.Null(ui.Events.Raycast(ui.Screen(1300, 500)));

        ui.Canvas.Enabled = false;
        Assert.False(ui.Events.IsPointerBlocked(point));
    }

    [Fact]
    public void ClickGoesToTheNearestHandlerAboveTheHitElement()
    {
        using var ui = new UiHost();
        var card = ui.Box("card", 500, 500, 400, 400);
        var probe = card.GameObject.AddComponent<Probe>();
        // The icon lies on top but handles nothing, so the events climb to the card's probe.
        var icon = ui.Box("icon", 0, 0, 100, 100, card.Transform);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));

        ui.Host.Tap(ui.Screen(500, 500));
        Assert.Equal(new[] { "down", "up", "click" }, probe.Journal);
        Assert.True(ui.Events.IsPointerBlocked(ui.Screen(500, 500)));
        Assert.False(ui.Events.IsPointerBlocked(ui.Screen(900, 900)));
    }

    [Fact]
    public void ReleasingElsewhereOrDraggingPastTheThresholdIsNoClick()
    {
        using var ui = new UiHost(1280, 720);
        var a = ui.Box("a", 400, 400, 300, 300).GameObject.AddComponent<Probe>();
        var b = ui.Box("b", 1200, 400, 300, 300).GameObject.AddComponent<Probe>();

        ui.Host.Press(ui.Screen(400, 400));
        ui.Host.Step();
        // The release jumps 800 canvas units in one go: that starts and ends a drag on a, and b,
        // under the pointer at the end, hears nothing.
        ui.Host.Release(ui.Screen(1200, 400));
        ui.Host.Step();
        Assert.Equal(new[] { "down", "begin", "up", "end" }, a.Journal);
        Assert.Empty(b.Journal);

        // The threshold is 10 reference pixels: 6.67 window pixels at 720 lines.
        a.Journal.Clear();
        // Six pixels stay under the threshold, so the tap still counts as a click.
        ui.Host.Drag(new Vector2(300, 300), new Vector2(306, 300), 0.1f);
        Assert.Equal(new[] { "down", "up", "click" }, a.Journal);

        a.Journal.Clear();
        // Clearing the journal leaves the summed movement in place, so the earlier total is
        // subtracted below.
        var before = a.Dragged;
        // Both ends lie inside a, so it is the drag alone that cancels the click.
        ui.Host.Drag(new Vector2(300, 300), new Vector2(340, 280), 0.2f);
        Assert.Equal(new[] { "down", "begin", "up", "end" }, a.Journal);
        // Drag events carry the movement from the frame the threshold was passed on.
        var dragged = a.Dragged - before;
        // Deltas are window pixels: the whole sweep is (40, -20), which would be (60, -30) in
        // canvas units. The lower bounds allow for movement lost before the threshold.
        Assert.True(dragged.X > 25f && dragged.X <= 40f && dragged.Y < -12f && dragged.Y >= -20f, $"dragged {dragged}");
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheFrameGoesOn()
    {
        using var ui = new UiHost();
        var button = UiFactory.CreateButton(ui.Root, null, "Go", onClick: () => throw new InvalidOperationException("boom"));
        ui.Host.Tap(new Vector2(960, 540));
        Assert.Contains(ui.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        // The release was still carried through after the exception.
        Assert.False(button.IsPressed);
    }
}
