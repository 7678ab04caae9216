/*
 * Checks the movement of a scroll view under drags, flings, direct positioning and a scrollbar.
 * Content moving left gives a negative x, and normalised positions map 0 to 1 onto the content's
 * size less the view's, 2000 - 400 = 1600 for the view from MakeView. Drag lasts for a given time,
 * which sets the speed at release, and StepSeconds then lets inertia or the spring play out. With
 * release: false a drag stays held, so its state can be read before either starts.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class ScrollRectTests
{
    // A 400×400 horizontal view at the centre of a 1920×1080 window over 2000×400 of content.
    private static ScrollRect MakeView(UiHost ui)
    {
        var scroll = UiFactory.CreateScrollView(ui.Root, new Vector2(400, 400), new Vector2(2000, 400), true, false, Color.White);
        ui.Host.Step();
        return scroll;
    }

    [Fact]
    public void FlingKeepsMovingWhileItsVelocityDecays()
    {
        using var ui = new UiHost();
        var scroll = MakeView(ui);
        // 200 pixels in 0.2 seconds is about 1000 a second; the checks below are loose enough not
        // to depend on how velocity is smoothed.
        ui.Host.Drag(new Vector2(1100, 540), new Vector2(900, 540), 0.2f);
        float speedAtRelease = MathF.Abs(scroll.Velocity.X);
        float xAtRelease = scroll.Content!.AnchoredPosition.X;
        Assert.True(speedAtRelease > 300f, $"speed {speedAtRelease}");
        Assert.True(scroll.Velocity.X < 0f);

        ui.Host.StepSeconds(0.5f);
        float speedLater = MathF.Abs(scroll.Velocity.X);
        Assert.True(speedLater < speedAtRelease * 0.5f && speedLater > 0f, $"{speedAtRelease} → {speedLater}");
        Assert.True(scroll.Content.AnchoredPosition.X < xAtRelease - 20f);

        ui.Host.StepSeconds(6f);
        // Compared exactly: the decay has to end in a full stop, not in ever smaller movement.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.HorizontalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void ContentPulledPastTheStartResistsAndSpringsBackInside()
    {
        using var ui = new UiHost();
        var scroll = MakeView(ui);
        ui.Host.Drag(new Vector2(900, 540), new Vector2(1200, 540), 0.3f, release: false);
        float pulled = scroll.Content!.AnchoredPosition.X;
        // The pointer moved 300 pixels, and the resisting content has to lag behind it.
        Assert.True(pulled > 0f && pulled < 300f, $"pulled {pulled}");

        ui.Host.Release(new Vector2(1200, 540));
        ui.Host.StepSeconds(1f);
        Assert.InRange(scroll.Content.AnchoredPosition.X, -0.5f, 0.5f);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void ClampedContentStopsAtTheEndAndNormalisedPositionPlacesIt()
    {
        using var ui = new UiHost();
        var scroll = MakeView(ui);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        scroll.MovementType = ScrollMovementType.Clamped;
        ui.Host.Drag(new Vector2(900, 540), new Vector2(1200, 540), 0.3f);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.X, 3);

        scroll.HorizontalNormalizedPosition = 1f;
        // Position 1 shows the end of the content, 1600 to the left, and 0.25 is a quarter of that
        // way.
        Assert.Equal(-1600f, scroll.Content.AnchoredPosition.X, 2);
        scroll.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-400f, scroll.Content.AnchoredPosition.X, 2);
        ui.Host.Step();
        // Read after a Step, as the last report has to match the position set from code.
        Assert.Equal(0.25f, reported[^1].X, 3);
    }

    [Fact]
    public void SwitchedOffViewIgnoresDragsAndStops()
    {
        using var ui = new UiHost();
        var scroll = MakeView(ui);
        ui.Host.Drag(new Vector2(1100, 540), new Vector2(900, 540), 0.2f);
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
        scroll.Enabled = false;
        // The speed is gone at once, without a Step.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float x = scroll.Content!.AnchoredPosition.X;

        ui.Host.Drag(new Vector2(1100, 540), new Vector2(900, 540), 0.2f);
        ui.Host.StepSeconds(0.5f);
        // Compared without tolerance, as neither the drag nor leftover speed may move the content
        // at all.
        Assert.Equal(x, scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void ScrollbarFollowsTheViewAndMovesIt()
    {
        using var ui = new UiHost();
        var scroll = UiFactory.CreateScrollView(ui.Root, new Vector2(400, 400), new Vector2(400, 1600), false, true, Color.White);
        var bar = UiFactory.CreateScrollbar(ui.Root, null, new Vector2(20, 400), ScrollbarDirection.BottomToTop, Color.White, Color.Black);
        scroll.VerticalScrollbar = bar;
        // The bar was assigned to a view already running, so the view is taken through disabling
        // and enabling with the bar in place.
        scroll.Enabled = false;
        scroll.Enabled = true;
        ui.Host.Step();
        // The view shows 400 of 1600 units.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);
        // At the top, value 1, the handle fills the upper quarter of the bar, so it starts at
        // 0.75.
        Assert.Equal(new Vector2(0, 0.75f), bar.HandleRect!.AnchorMin);

        bar.Value = 0f;
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(1200f, scroll.Content!.AnchoredPosition.Y, 2);

        // A value set on the bar stays exactly as set while the view follows it.
        for (int i = 1; i < 12; i++)
        {
            // The offset avoids tidy fractions, and the largest value, about 0.929, stays within
            // range. A value that came back through the content's position would be rounded and
            // fail the exact comparison.
            float value = i / 12f + 0.0123f;
            bar.Value = value;
            // The second frame gives feedback from the view a chance to reach the bar.
            ui.Host.Step(2);
            Assert.Equal(value, bar.Value);
        }
        bar.Value = 1f / 3f;
        ui.Host.Step();
        // The value counts from the bottom, so two thirds of the 1200 units remain: 800.
        Assert.Equal(800f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void DraggingFromAButtonInsideScrollsTheViewAndClicksNothing()
    {
        using var ui = new UiHost();
        var scroll = MakeView(ui);
        int clicks = 0;
        var button = UiFactory.CreateButton(scroll.Content!, null, "1", new Vector2(200, 200), () => clicks++);
        // The view's left edge is at 760, so a centre 200 further in puts the button under the
        // pointer at 960.
        button.GetComponent<Image>()!.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(200, 200));
        ui.Host.Step();

        ui.Host.Press(new Vector2(960, 540));
        ui.Host.Step();
        Assert.True(button.IsPressed);
        ui.Host.Drag(new Vector2(960, 540), new Vector2(860, 540), 0.2f, release: false);
        // Once the view takes over the drag, the button loses its press, and the later release
        // can't click it.
        Assert.False(button.IsPressed);
        Assert.True(scroll.IsDragging);
        ui.Host.Release();
        ui.Host.Step();
        Assert.Equal(0, clicks);
        Assert.True(scroll.Content!.AnchoredPosition.X < -50f);

        // The fling has to die down first, or the content could drift away after being put back at
        // 0.
        ui.Host.StepSeconds(3f);
        scroll.HorizontalNormalizedPosition = 0f;
        ui.Host.Tap(new Vector2(960, 540));
        // The cancelled press leaves the button working.
        Assert.Equal(1, clicks);
    }
}
