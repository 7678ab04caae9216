/*
 * Checks a scrollbar in a headless window: where the handle's anchors land in four directions, and
 * how a simulated drag becomes a value and a change event.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class ScrollbarTests
{
    [Theory]
    [InlineData(ScrollbarDirection.BottomToTop, 0f, 0.75f, 1f, 1f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0f, 0f, 1f, 0.25f)]
    [InlineData(ScrollbarDirection.LeftToRight, 0.75f, 0f, 1f, 1f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0f, 0f, 0.25f, 1f)]
    public void HandleSitsAtTheValueEndOfItsDirection(ScrollbarDirection direction, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiHost();
        var bar = UiFactory.CreateScrollbar(ui.Root, null, new Vector2(40, 400), direction, Color.White, Color.Black);
        bar.Size = 0.25f;
        bar.Value = 1f;
        // The handle takes 0.25 of the track, so at value 1 it starts at 1 - 0.25 = 0.75 along the
        // axis for BottomToTop and LeftToRight, and fills 0 to 0.25 for the other two.
        Assert.Equal(new Vector2(minX, minY), bar.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), bar.HandleRect.AnchorMax);
    }

    [Fact]
    public void DraggingTheHandleSetsTheValueAndReportsIt()
    {
        using var ui = new UiHost();
        var bar = UiFactory.CreateScrollbar(ui.Root, null, new Vector2(40, 400), ScrollbarDirection.BottomToTop, Color.White, Color.Black);
        bar.Size = 0.5f;
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);
        ui.Host.Step();
        // The handle covers the lower half (y 540..740 in the window); dragging it up by its free travel reaches 1.
        ui.Host.Drag(new Vector2(960, 640), new Vector2(960, 340), 0.2f);
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(1f, values[^1], 3);

        bar.Interactable = false;
        // At value 1 the handle covers y 340 to 540, so this press lands on it and only the
        // cleared Interactable flag keeps the value at 1.
        ui.Host.Drag(new Vector2(960, 440), new Vector2(960, 740), 0.2f);
        Assert.Equal(1f, bar.Value, 3);
    }
}
