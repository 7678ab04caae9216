/*
 * Checks that the tween helpers for UI elements drive group alpha, image fill and colour, and text
 * alpha to exact end values. One canvas holds the elements, and tweens of different lengths run
 * side by side under a HeadlessHost.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class UiTweenTests
{
    [Fact]
    public void ImageTextGroupAndFillTweensLandOnTheirEndValues()
    {
        using var host = new HeadlessHost(0.1f);
        var canvas = UiFactory.CreateCanvas();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var bar = UiFactory.CreateFilledImage(canvas.Transform, null, new Vector2(400, 40), FillMethod.Horizontal, 0.2f);
        var label = UiFactory.CreateText(canvas.Transform, "Hi", 40, new Vector2(200, 60));
        var labelColor = label.Color;

        group.TweenAlpha(0f, 0.5f);
        bar.TweenFill(0.9f, 1f);
        bar.TweenColor(new Color(1f, 0.5f, 0f), 1f);
        label.TweenAlpha(0.25f, 0.3f);
        host.Step(5);
        // After 0.5 s the one-second fill is half way: 0.2 + 0.7 × 0.75 = 0.725.
        Assert.Equal(0.2f + 0.7f * Easing.Evaluate(Ease.OutQuad, 0.5f), bar.FillAmount, 4);
        host.Step(5);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.9f, bar.FillAmount);
        Assert.Equal(new Color(1f, 0.5f, 0f), bar.Color);
        // Compares with the colour saved before the fade, so a change to red, green or blue would
        // fail too.
        Assert.Equal(labelColor.WithAlpha(0.25f), label.Color);
    }
}
