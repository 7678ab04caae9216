/*
 * Drags a UI tool with the pointer and follows its image, raycast flag and trigger box through
 * press, release and return.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class UIToolControllerTests
{
    [Fact]
    public void ADraggedUiToolShowsItselfFollowsTheDragWithItsTriggerOnAndGlidesBack()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        var canvas = UiFactory.CreateCanvas();
        var image = UiFactory.CreateImage(canvas.Transform, null, new Vector2(200f, 200f), "Pencil");
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-300f, 0f), new Vector2(200f, 200f));
        image.Color = Color.White.WithAlpha(0f);
        var box = image.GameObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Enabled = false;
        var tool = image.GameObject.AddComponent<UIToolController>();
        // The starting position is read from the tool only after a frame has run.
        host.Step();
        Assert.Equal(new Vector2(-300f, 0f), tool.initPosition);

        // The image's centre on screen: 960 - 300 across and 540 down.
        var from = new Vector2(660f, 540f);
        host.Drag(from, from + new Vector2(300f, -100f), seconds: 0.3f, release: false);
        Assert.Equal(Color.White, image.Color);
        Assert.False(image.RaycastTarget);
        Assert.True(box.Enabled);
        var moved = image.RectTransform.AnchoredPosition - tool.initPosition;
        // Screen y runs down and anchored y up, so a drag of -100 pixels moves the tool by +100.
        Assert.True(Vector2.Distance(new Vector2(300f, 100f), moved) < 1f, $"moved {moved}");

        host.Release();
        host.Step();
        Assert.True(image.RaycastTarget);
        Assert.False(box.Enabled);
        host.StepSeconds(0.5f);
        // Half a second after the release the tool is still on its way; by 1.1 seconds it must be
        // home.
        Assert.NotEqual(tool.initPosition, image.RectTransform.AnchoredPosition);
        host.StepSeconds(0.6f);
        Assert.True(Vector2.Distance(tool.initPosition, image.RectTransform.AnchoredPosition) < 1e-3f);
    }
}
