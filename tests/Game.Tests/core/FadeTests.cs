/*
 * Checks the full-screen fade, which changes only the alpha of one image and runs a callback. With
 * frames of 0.1 seconds and the fade's starting duration of 2 seconds, each frame moves alpha by
 * 0.05. Fading in runs its action after the screen is covered, fading out runs it first, and a new
 * request replaces the one in progress. Each test gets its own host and fade, already stepped
 * once.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FadeTests
{
    private static (HeadlessHost Host, Fade Fade, Image Image) Make()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        Image image = null!;
        // The template assigns the image before the fade component starts. It is created opaque,
        // so the clear image seen after the step is the fade's own doing.
        var fade = host.Instantiate(new ObjectTemplate("Fade", _ =>
        {
            var canvas = UiFactory.CreateCanvas("Fade");
            image = UiFactory.CreatePanel(canvas.Transform, null, new Color(0.1f, 0.2f, 0.3f, 1f));
            canvas.GameObject.AddComponent<Fade>().image = image;
            return canvas.GameObject;
        })).GetComponent<Fade>()!;
        host.Step();
        return (host, fade, image);
    }

    [Fact]
    public void AtStartTheImageIsClearAndKeepsItsColour()
    {
        var (host, fade, image) = Make();
        using var _ = host;
        Assert.Same(fade, Fade.Instance);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), image.Color);
    }

    [Fact]
    public void FadeInWaitsItsDelayLastsTimeFadeAndThenRunsTheActionOnce()
    {
        var (host, fade, image) = Make();
        using var _ = host;
        int calls = 0;
        fade.FadeIn(0.5f, () => calls++);
        // Four frames are 0.4 seconds, still inside the 0.5 second delay. The fifth ends the delay
        // and already shows the first 0.05.
        host.Step(4);
        Assert.Equal(0f, image.Color.A);
        host.Step();
        Assert.Equal(0.05f, image.Color.A, 4);
        // Nineteen more frames complete the twenty that alpha needs, 20 × 0.05 = 1. The action
        // follows one frame later.
        host.Step(19);
        Assert.Equal(1f, image.Color.A, 4);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        host.Step(10);
        Assert.Equal(1, calls);
        Assert.Equal(0.3f, image.Color.B);
    }

    [Fact]
    public void FadeOutRunsItsActionBeforeTheFirstFrameAndClearsTheScreen()
    {
        var (host, fade, image) = Make();
        using var _ = host;
        bool called = false;
        fade.FadeOut(0f, () => called = true);
        // With no delay the action runs inside the call itself, before any step.
        Assert.True(called);
        host.Step();
        // A fade-out starts from full cover even though the image was clear, so its first frame
        // gives 1 − 0.05.
        Assert.Equal(0.95f, image.Color.A, 4);
        host.StepSeconds(2.5f);
        Assert.Equal(0f, image.Color.A, 4);
    }

    [Fact]
    public void ANewRequestCancelsTheRunningFadeAndItsAction()
    {
        var (host, fade, image) = Make();
        using var _ = host;
        bool fadeInDone = false;
        fade.FadeIn(0f, () => fadeInDone = true);
        // Half of the 2 second fade. The request that follows drops its action as well, so the
        // flag stays false.
        host.StepSeconds(1f);
        fade.FadeOut(0f, null);
        host.StepSeconds(3f);
        Assert.False(fadeInDone);
        Assert.Equal(0f, image.Color.A, 4);
    }

    [Fact]
    public void TheCurveShapesTheFadeAndAFadeWithoutAnImageStillEnds()
    {
        var (host, fade, image) = Make();
        using var _ = host;
        fade.curve = t => t * t;
        fade.FadeIn(0f, null);
        host.StepSeconds(1f);
        // After 1 of 2 seconds the progress is 0.5, which the curve turns into 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, image.Color.A, 3);

        fade.image = null;
        // With no image and a duration of zero there is nothing to draw, but the action must still
        // run or its caller would wait forever.
        fade.timeFade = 0f;
        bool done = false;
        fade.FadeIn(0f, () => done = true);
        host.Step(3);
        Assert.True(done);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
