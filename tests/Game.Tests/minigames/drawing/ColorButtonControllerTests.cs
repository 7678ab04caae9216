/*
 * Checks how palette buttons set the shared pen settings, with one fixed red button marked as
 * first and one random button on the same canvas. Start-up must apply the first button's colour,
 * and later clicks are sent straight to the button components without a pointer.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ColorButtonControllerTests
{
    [Fact]
    public void TheFirstButtonColoursThePenAndTheRandomButtonShowsAndGivesANewColourOnEveryTap()
    {
        using var host = new HeadlessHost();
        var pen = new SO_PaintSettings();
        var canvas = UiFactory.CreateCanvas();
        ColorButtonController Button(string name, Color color, bool random, bool first)
        {
            var button = UiFactory.CreateButton(canvas.Transform, null, null, new Vector2(100f, 100f), name: name);
            // The image gets its colour before the controller is added, so the controller finds it
            // in place from the beginning.
            button.GameObject.GetComponent<Image>()!.Color = color;
            return (ColorButtonController)button.GameObject.AddComponent(new ColorButtonController { paintSettings = pen, isRandom = random, isFirst = first });
        }
        var red = Button("Red", Color.FromHex("#ff0000"), random: false, first: true);
        var surprise = Button("Surprise", Color.White, random: true, first: false);
        host.Step();
        Assert.Equal(Color.FromHex("#ff0000"), pen.penColor);
        // No width is set in this test, so 12 comes from the settings or the button itself.
        Assert.Equal(12, pen.penWidth);

        var seen = new HashSet<Color>();
        for (int tap = 0; tap < 3; tap++)
        {
            surprise.button!.OnPointerClick(new PointerEventData());
            Assert.Equal(surprise.GetComponent<Image>()!.Color, pen.penColor);
            Assert.Equal(1f, pen.penColor.A);
            seen.Add(pen.penColor);
        }
        // Three distinct entries mean that no tap repeated an earlier colour.
        Assert.Equal(3, seen.Count);
        red.button!.OnPointerClick(new PointerEventData());
        Assert.Equal(Color.FromHex("#ff0000"), pen.penColor);
    }
}
