/*
 * Checks scene transitions in their two forms: fading the background's sprites directly, or
 * covering the screen with a mask and switching the background on behind it. With frames of 0.1
 * seconds the default speed moves alpha by 0.2 a frame, so a full fade takes five. Both kinds of
 * controller are built from templates, because creation already reads the background and mask to
 * set their starting state. The fades then advance as the host steps.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TransitionControllerTests
{
    private static (HeadlessHost Host, TransitionController Controller, SpriteRenderer[] Sprites) MakeSpriteFade()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var background = new GameObject("background");
        var sprites = new[] { "sky", "hills" }.Select(name =>
        {
            var go = new GameObject(name);
            go.Transform.SetParent(background.Transform);
            return go.AddComponent<SpriteRenderer>();
        }).ToArray();
        // Only the first sprite is coloured, so the same colour on the second shows that the
        // controller copied it.
        sprites[0].Color = new Color(0.2f, 0.4f, 0.6f);
        var controller = host.Instantiate(new ObjectTemplate("transition", _ =>
        {
            var go = new GameObject("transition");
            go.AddComponent<TransitionController>().backGround = background;
            return go;
        })).GetComponent<TransitionController>()!;
        return (host, controller, sprites);
    }

    [Fact]
    public void AtCreationEveryBackgroundSpriteTakesTheFirstOnesColourWithAlphaZero()
    {
        var (host, _, sprites) = MakeSpriteFade();
        using var _ = host;
        Assert.All(sprites, s => Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), s.Color));
    }

    [Fact]
    public void AFadeInAtTheDefaultSpeedTakesHalfASecond()
    {
        var (host, controller, sprites) = MakeSpriteFade();
        using var _ = host;
        controller.FadeIn();
        // Four frames of 0.2 give 0.8, and the fifth reaches 1.
        host.Step(4);
        Assert.Equal(0.8f, sprites[1].Color.A, 4);
        host.Step();
        Assert.All(sprites, s => Assert.Equal(1f, s.Color.A));
        Assert.Equal(0.2f, sprites[1].Color.R);
    }

    [Fact]
    public void AFadeOutRightAfterAFadeInTakesOverFromTheReachedAlpha()
    {
        var (host, controller, sprites) = MakeSpriteFade();
        using var _ = host;
        controller.FadeIn();
        host.Step(3);
        Assert.Equal(0.6f, sprites[0].Color.A, 4);
        // Repeating the running fade-in does not disturb it; the fade-out then replaces it and
        // goes on from 0.6, giving 0.4 a frame later.
        controller.FadeIn();
        controller.FadeOut();
        Assert.Equal(TransitionController.minAlpha, controller.alphaDestiny);
        host.Step();
        Assert.Equal(0.4f, sprites[0].Color.A, 4);
        // Two frames would be enough to reach 0; the others show that alpha stops there.
        host.Step(5);
        Assert.All(sprites, s => Assert.Equal(0f, s.Color.A));
    }

    [Fact]
    public void TheMaskCoversTheScreenAndTheBackgroundComesOnOnlyWhenCovered()
    {
        using var host = new HeadlessHost(frameTime: 0.1f, width: 1920, height: 1080);
        // Created before the controller, which sizes the mask from the camera's view as it is
        // created.
        new GameObject("camera").AddComponent<Camera>();
        var background = new GameObject("background");
        var mask = new GameObject("mask");
        var maskSprite = mask.AddComponent<SpriteRenderer>();
        var controller = host.Instantiate(new ObjectTemplate("transition", _ =>
        {
            var go = new GameObject("transition");
            var c = go.AddComponent<TransitionController>();
            c.useMask = true;
            c.mask = mask;
            c.backGround = background;
            return go;
        })).GetComponent<TransitionController>()!;

        Assert.False(background.ActiveInHierarchy);
        Assert.Equal(0f, maskSprite.Color.A);
        // The view is 10 units high, so at 1920 by 1080 the mask must be about 17.78 wide.
        Assert.Equal(10f * 1920f / 1080f, mask.Transform.LocalScale.X, 3);
        Assert.Equal(10f, mask.Transform.LocalScale.Y, 3);

        controller.FadeIn();
        host.Step(5);
        Assert.Equal(1f, maskSprite.Color.A);
        // The mask becomes opaque on the fifth frame, but the background follows on the sixth, so
        // it cannot be seen appearing.
        Assert.False(background.ActiveInHierarchy);
        host.Step();
        Assert.True(background.ActiveInHierarchy);

        controller.FadeOut();
        // On the way out the background goes off within the call, while the mask still covers the
        // screen.
        Assert.False(background.ActiveInHierarchy);
        host.Step(5);
        Assert.Equal(0f, maskSprite.Color.A);
    }
}
