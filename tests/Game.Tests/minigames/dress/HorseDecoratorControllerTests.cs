/*
 * Checks the item panel of the horse decorator, which slides out of view, refills its buttons from
 * the chosen category and slides back. The Panel helper builds the controller with a two-button
 * tray and steps once, after which the panel waits off screen and its shown place is kept in
 * initPosition. The tests then call LoadHorseItemsData and advance time in 0.05 s frames. They
 * compare the panel's x and the buttons' item data before, during and after a slide.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HorseDecoratorControllerTests
{
    private static (HorseDecoratorController Decorator, Transform Panel) Panel(HeadlessHost host, float hideSpeed = 1f)
    {
        new GameObject("camera").AddComponent<Camera>();
        var root = host.Instantiate(new ObjectTemplate("decorator", _ =>
        {
            var go = new GameObject("decorator");
            var panel = new GameObject("panel", go.Transform);
            // This is the shown place. It is set before the controller starts, because the
            // controller records it as initPosition and then moves the panel out.
            panel.Transform.Position = new Vector2(-5f, 1f);
            // Two buttons set the size of the tray: a category of two fills it, and a category of
            // one leaves a button spare.
            for (int i = 0; i < 2; i++)
            {
                var button = GameObject.CreateUI($"button{i}", panel.Transform);
                button.AddComponent<Image>();
                button.AddComponent<HorseItemButton>();
            }
            var decorator = go.AddComponent<HorseDecoratorController>();
            decorator.foldoutItemsPanel = panel.Transform;
            decorator.itemButtonsPanel = panel.Transform;
            decorator.mouseDecorator = new GameObject("cursor", go.Transform).AddComponent<MouseDecorator>();
            decorator.hideSpeed = hideSpeed;
            decorator.outScreenOffset = 3f;
            return go;
        }));
        host.Step();
        var d = root.GetComponent<HorseDecoratorController>()!;
        return (d, d.foldoutItemsPanel!);
    }

    private static SO_HorseItems Category(string name, int count) => new()
    {
        name = name,
        horseItems = Enumerable.Range(0, count).Select(i => new SO_HorseItems.HorseItemData
        {
            id = $"{name}{i}",
            miniatureSprite = new Sprite(new Texture(4, 4, $"{name}{i}"), new Vector2(0.5f, 0.5f)),
        }).ToArray(),
    };

    /// <summary>
    /// The slide-out lasts 1 / hideSpeed seconds, so speed 1 gives 1 s and speed 2 gives 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void TheSlideOutTakesOneSecondOverTheHideSpeedThenTheButtonsRefillAndThePanelComesBack(float hideSpeed, float seconds)
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var (decorator, panel) = Panel(host, hideSpeed);
        Assert.Equal(new Vector2(-5f, 1f), decorator.initPosition);
        Assert.Equal(decorator.outScreenXPosition, panel.Position.X);
        Assert.True(decorator.outScreenXPosition < -5f);
        var saddles = Category("saddle", 2);

        // Shown, then asked again: the panel has to travel out from its shown place.
        decorator.LoadHorseItemsData(saddles);
        host.StepSeconds(3f);
        Assert.Equal(-5f, panel.Position.X, 3);
        var socks = Category("sock", 2);
        decorator.LoadHorseItemsData(socks);
        // This stops two frames short of the end of the slide-out. At speed 2 that is 0.4 s of 0.5
        // s, and the old items must still be on the buttons, so the swap isn't seen while the
        // panel is leaving.
        host.StepSeconds(seconds - 0.1f);
        Assert.Same(saddles.horseItems[0], decorator.buttonItems[0].itemData);
        host.StepSeconds(0.1f);
        Assert.Same(socks.horseItems[0], decorator.buttonItems[0].itemData);
        Assert.Same(socks.horseItems[1].miniatureSprite, decorator.buttonItems[1].GetComponent<Image>()!.Sprite);
        host.StepSeconds(3f);
        Assert.Equal(new Vector2(-5f, 1f), panel.Position);
    }

    [Fact]
    public void ACategoryChosenWhileThePanelSlidesInSendsItOutFromWhereItIsAndBackWithTheNewItems()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var (decorator, panel) = Panel(host);
        decorator.LoadHorseItemsData(Category("saddle", 2));
        // At 1.3 s the panel is on its way in, strictly between its off-screen x and the shown x
        // of -5, which is the state the next choice has to interrupt.
        host.StepSeconds(1.3f);
        float midway = panel.Position.X;
        Assert.InRange(midway, decorator.outScreenXPosition + 0.01f, -5.01f);

        var shawls = Category("shawl", 1);
        decorator.LoadHorseItemsData(shawls);
        host.Step();
        // One frame later the panel is further left than before, so it turned round where it was
        // and didn't jump to its shown place first.
        Assert.True(panel.Position.X < midway);
        host.StepSeconds(4f);
        Assert.Equal(-5f, panel.Position.X, 3);
        Assert.Same(shawls.horseItems[0], decorator.buttonItems[0].itemData);
        // A category shorter than the tray leaves the spare button out.
        Assert.False(decorator.buttonItems[1].GameObject.ActiveSelf);
    }
}
