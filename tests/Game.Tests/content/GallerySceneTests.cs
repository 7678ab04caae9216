/*
 * Checks the gallery scene: what it draws, that its effects keep moving, that its controls answer
 * input and that it fits several window shapes. Each test gets its own host from OpenGallery,
 * which registers the scenes, loads the gallery and runs it for a second, and the test must
 * dispose of that host. The tests then read the draw lists of the last frame, or send input and
 * step further. World sprites and UI come from two separate render systems, so they are checked
 * through two lists.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class GallerySceneTests
{
    private static HeadlessHost OpenGallery(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width: width, height: height);
        GameScenes.Register(host.Runtime);
        // Name and build index must lead to the same registered scene, since the load below goes
        // by index.
        Assert.Equal(GalleryScene.BuildIndex, host.Runtime.Scenes.IndexOf(GalleryScene.Name));
        host.LoadScene(GalleryScene.BuildIndex);
        // A second of running fills the draw lists and gives the emitters time to have live
        // particles.
        host.StepSeconds(1f);
        return host;
    }

    [Fact]
    public void GalleryDrawsEveryKindOfSpriteUiElementAndEffectWithoutWarnings()
    {
        using var host = OpenGallery();
        // No step follows in this test, so both lists and the component states describe the same
        // frame.
        var world = host.Runtime.GetSystem<RenderSystem>()!.LastDrawOrder;
        var ui = host.Runtime.GetSystem<UiRenderSystem>()!.LastDrawList;

        Assert.Contains(world, r => r is SpriteRenderer { MaskInteraction: SpriteMaskInteraction.VisibleOutsideMask });
        Assert.Contains(world, r => r is SpriteRenderer { MaskInteraction: SpriteMaskInteraction.VisibleInsideMask });
        Assert.Single(RenderRegistry.Of(host.Runtime).Masks);
        Assert.Contains(world, r => r is SpriteRenderer { FlipX: true });
        Assert.Contains(world, r => r is SpriteRenderer { FlipY: true });
        // Distinct keeps the order of first appearance, so the comparison below checks the drawing
        // order of the layers as well as their presence.
        var layers = world.Where(r => r.GameObject.Name.StartsWith("Sorting ", StringComparison.Ordinal)).Select(r => r.SortingLayerName).Distinct().ToList();
        Assert.Equal(["Scenery", "Default", "Horse", "Effects"], layers);
        Assert.Equal(2, world.OfType<ParticleEmitter>().Count(e => e.ParticleCount > 0));
        var horse = Assert.Single(world.OfType<SkeletonRenderer>());
        Assert.Equal(GalleryScene.HorseAnimation, horse.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(horse.AnimationState!.GetCurrent(0)!.Loop);

        var graphics = ui.Select(item => item.Source).ToList();
        var images = graphics.OfType<Image>().ToList();
        Assert.Contains(images, i => i is { Type: ImageType.Filled, FillMethod: FillMethod.Horizontal });
        Assert.Contains(images, i => i is { Type: ImageType.Filled, FillMethod: FillMethod.Radial360 });
        Assert.Contains(images, i => i.Type == ImageType.Sliced);
        // Control components sit beside a graphic on the same object, so finding one through a
        // drawn graphic shows that the control itself was drawn.
        Assert.Contains(graphics, g => g.GetComponent<ScrollRect>() is not null);
        Assert.Contains(graphics, g => g.GetComponent<Scrollbar>() is not null);
        Assert.Contains(graphics, g => g.GetComponent<InputField>() is not null);
        Assert.Contains(graphics, g => g.GetComponent<Button>() is { Interactable: false });
        // The test sends no pointer input, so the scene itself has to show a button in its pressed
        // state. Graphics without a Button give null and simply don't match.
        Assert.Contains(graphics, g => g.GetComponent<Button>() is { IsPressed: true });
        foreach (var sample in new[] { GalleryScene.EnglishSample, GalleryScene.SpanishSample })
        {
            // Wrapped over lines, one draw item each, that put together give the whole sample back.
            var lines = ui.Where(item => item.Source is UiText text && text.Text == sample).Select(item => item.Text).ToList();
            Assert.True(lines.Count >= 2, $"{sample} drew as {lines.Count} lines");
            // Wrapping takes the place of the space between two words, so lines "a b" and "c" must
            // join to "a b c". A lost word or a space left at a line end would fail here.
            Assert.Equal(sample, string.Join(" ", lines));
        }

        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void EffectsKeepRunning()
    {
        using var host = OpenGallery();
        var group = host.Runtime.FindObjectOfType<CanvasGroup>()!;
        var fill = host.Runtime.Find("Radial Fill")!.GetComponent<Image>()!;
        var torch = host.Runtime.Find("Torch")!.Transform;
        // The tuple holds copies of the values, so stepping the scene can't change what is
        // compared later.
        var before = (group.Alpha, fill.FillAmount, torch.Position);
        // An effect whose cycle fits exactly into 0.5 s would be back at its old value and fail
        // below although it runs; keep this in mind when changing effect speeds.
        host.StepSeconds(0.5f);
        Assert.NotEqual(before.Alpha, group.Alpha);
        Assert.NotEqual(before.FillAmount, fill.FillAmount);
        Assert.NotEqual(before.Position, torch.Position);
    }

    [Fact]
    public void TheButtonCountsTapsTheFieldTakesTypingAndDraggingTheGridMovesTheScrollbar()
    {
        using var host = OpenGallery();
        var tap = host.Runtime.Find("Tap me Button")!.RectTransform!;
        host.Tap(tap.ScreenRect.Center);
        host.Tap(tap.ScreenRect.Center);
        // No step follows the taps, so the label must already be redrawn with the count when the
        // second Tap returns.
        Assert.Contains(host.Runtime.GetSystem<UiRenderSystem>()!.LastDrawList, item => item.Text == "Tapped 2 times");

        var field = host.Runtime.FindObjectOfType<InputField>()!;
        // The tap gives the field focus, which it needs before the typed text can reach it.
        host.Tap(field.GameObject.RectTransform!.ScreenRect.Center);
        host.Type("Canela");
        host.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("Canela", field.Text);

        var scroll = host.Runtime.FindObjectOfType<ScrollRect>()!;
        var bar = scroll.VerticalScrollbar!;
        // Taken before the drag as the value to compare with, since the bar has to follow the
        // grid.
        float value = bar.Value;
        var centre = scroll.GameObject.RectTransform!.ScreenRect.Center;
        // Drags 160 pixels along Y through the centre, then waits half a second so that movement
        // after the release can play out.
        host.Drag(centre + new Vector2(0, 80), centre - new Vector2(0, 80));
        host.StepSeconds(0.5f);
        Assert.True(scroll.VerticalNormalizedPosition < 0.9f, $"scrolled to {scroll.VerticalNormalizedPosition}");
        Assert.True(bar.Value < value, $"scrollbar at {bar.Value}, was {value}");
    }

    /// <summary>
    /// The shapes are 4:3, 16:9 and about 2.37:1, so both a narrower and a wider window than the
    /// default 1280x720 are covered.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void EveryCardAndEveryUiElementIsInViewAtEveryWindowShape(int width, int height)
    {
        using var host = OpenGallery(width, height);
        // Cards are measured in world units against the camera's view, UI elements in pixels
        // against the window.
        var view = Camera.Main!.ViewRect;
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));

        foreach (var card in host.Runtime.FindObjectsOfType<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("Card ", StringComparison.Ordinal)))
            Assert.True(Inside(view, card.Bounds), $"{card.GameObject.Name} is cut at {width}x{height}");
        foreach (var item in host.Runtime.GetSystem<UiRenderSystem>()!.LastDrawList)
            // What scrolls is clipped by its viewport, which must itself be in view.
            if (item.Source.GameObject.RectTransform is { } rect && item.Source.GetComponentInParent<ScrollRect>() is null)
                Assert.True(Inside(screen, rect.ScreenRect), $"{item.Source.GameObject.Name} is cut at {width}x{height}: {rect.ScreenRect}");
    }

    /// <summary>
    /// Allows 0.5 on each side, in the unit of the rectangles passed: with an outer right edge at
    /// 1024, an inner edge at 1024.4 passes and one at 1024.6 fails.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
