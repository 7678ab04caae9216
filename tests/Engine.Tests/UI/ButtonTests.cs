/*
 * Drives a button with a simulated pointer and checks its Image tint and its click callbacks side
 * by side. Presses and releases are followed by a Step before anything is asserted, while Tap is
 * asserted on straight away. The pointer aims at (960, 540), the middle of the window, where the
 * factory puts the button.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class ButtonTests
{
    [Fact]
    public void ButtonTintsWhilePressedAndClicksOnRelease()
    {
        using var ui = new UiHost();
        int clicks = 0;
        var button = UiFactory.CreateButton(ui.Root, null, "Go", onClick: () => clicks++);
        var image = button.GetComponent<Image>()!;
        var centre = new Vector2(960, 540);
        ui.Host.Step();
        Assert.Equal(button.NormalColor, image.Tint);

        ui.Host.Press(centre);
        ui.Host.Step();
        Assert.Equal(button.PressedColor, image.Tint);
        Assert.Equal(0, clicks);
        // Looking the item up by its source shows that the tint reaches the drawn colour, not just
        // the property.
        var pressedItem = ui.Drawing.LastDrawList.First(i => i.Source == image);
        Assert.Equal(0.78f, pressedItem.Color.R, 3);

        ui.Host.Release(centre);
        ui.Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(button.NormalColor, image.Tint);
    }

    [Fact]
    public void ButtonOffItselfOrUnderAClosedGroupShowsDisabledAndIgnoresTaps()
    {
        using var ui = new UiHost();
        int clicks = 0;
        var button = UiFactory.CreateButton(ui.Root, null, "Go", onClick: () => clicks++);
        var image = button.GetComponent<Image>()!;
        var centre = new Vector2(960, 540);

        button.Interactable = false;
        ui.Host.Tap(centre);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);
        Assert.Equal(0.5f, ui.Drawing.LastDrawList.First(i => i.Source == image).Color.A, 3);

        // Back on before the group closes, so only the group can cause the next refusal.
        button.Interactable = true;
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Host.Tap(centre);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);

        group.Interactable = true;
        // Switching the component off resets the tint to white; DisabledColor belongs to an
        // enabled button that can't be used.
        button.Enabled = false;
        ui.Host.Tap(centre);
        Assert.Equal(0, clicks);
        Assert.Equal(Color.White, image.Tint);

        button.Enabled = true;
        ui.Host.Tap(centre);
        Assert.Equal(1, clicks);
    }
}
