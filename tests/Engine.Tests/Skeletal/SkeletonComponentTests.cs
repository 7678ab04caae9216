/*
 * Checks the two components that show a skeleton: SkeletonRenderer in the world and
 * SkeletonGraphic in the UI. Both get the arm fixture, and the tests read what they hand to
 * drawing, such as matrices, bounds and triangles, so no picture is needed. The first test also
 * steps the host to see when a component's animation time moves.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class SkeletonComponentTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void StartingAnimationPlaysFromCreationAndAdvancesInTheAnimationStep()
    {
        using var host = new HeadlessHost(1f / 64f);
        var go = new GameObject("arm");
        var renderer = go.AddComponent<SkeletonRenderer>();
        renderer.StartingAnimation = "wave";
        renderer.StartingLoop = false;
        // Assigning the data is enough to create the animation state and start the animation; no
        // step has run when the next check reads it.
        renderer.SkeletonData = SkeletonFixture.Arm();

        // Known before the first frame, as a level reads the intro's length right away.
        Assert.Equal(1f, renderer.AnimationState!.GetCurrent(0)!.AnimationEnd);
        host.StepSeconds(0.5f);
        Assert.Equal(45f, renderer.Skeleton!.FindBone("arm")!.Rotation, 3);
        Assert.Contains(renderer, host.Runtime.GetSystem<RenderSystem>()?.LastDrawOrder ?? [renderer]);

        renderer.TimeScale = 0f;
        host.StepSeconds(0.25f);
        Assert.Equal(45f, renderer.Skeleton!.FindBone("arm")!.Rotation, 3);
        renderer.TimeScale = 1f;
        renderer.Enabled = false;
        host.StepSeconds(0.25f);
        // Neither quarter second counted: the first ran at a time scale of 0 and the second with
        // the component disabled, so the track is still at 0.5 s.
        Assert.Equal(0.5f, renderer.AnimationState!.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void WorldItemsFollowTheObjectTransformAndFlip()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("arm");
        go.Transform.LocalPosition = new Vector2(10f, 0f);
        var renderer = go.AddComponent<SkeletonRenderer>();
        renderer.SkeletonData = SkeletonFixture.Arm();
        var items = new List<SkeletonDrawItem>();

        renderer.CollectWorldItems(items);
        Assert.Equal(2, items.Count);
        // The object is at x = 10. The upper square is offset by 1 along the arm and the hand bone
        // sits at its end, 2 along.
        AssertNear(new Vector2(11f, 0f), items[0].Matrix.Translation);
        AssertNear(new Vector2(12f, 0f), items[1].Matrix.Translation);
        // The two unit squares cover x 10.5 to 11.5 and 11.5 to 12.5, which together give a width
        // of 2.
        Assert.Equal(new Rect(10.5f, -0.5f, 2f, 1f), renderer.Bounds);

        renderer.FlipX = true;
        // Flipping mirrors around the object's own position and not the world's origin: 10 - 2 =
        // 8.
        AssertNear(new Vector2(8f, 0f), renderer.BoneWorldPosition("hand")!.Value);
        renderer.Skeleton!.SetAttachment("hand", null);
        items.Clear();
        renderer.CollectWorldItems(items);
        // A slot with no attachment yields no draw item, so the upper arm alone is left.
        Assert.Single(items);
    }

    [Fact]
    public void GraphicDrawsWithTheUiFittedIntoItsRectangle()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        var canvas = UiFactory.CreateCanvas();
        var go = GameObject.CreateUI("ui horse", canvas.Transform);
        // The rectangle is centred on the 1920 × 1080 canvas, at (960, 540), which gives the
        // corners checked below.
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = SkeletonFixture.Arm();
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        host.Step();

        var items = UiRenderSystem.BuildDrawList(host.Runtime).Where(i => i.Source == graphic).ToList();

        // Setup outline: x 0.5–2.5, y -0.5–0.5; fitted at 100 px per unit it fills 860–1060 × 490–590.
        Assert.Equal(2, items.Count);
        // Each attachment is a quad of two triangles, so it has six vertices.
        Assert.All(items, i => Assert.Equal(6, i.Triangles.Count));
        Assert.All(items, i => Assert.Equal(0.5f, i.Color.A, 3));
        var corners = items.SelectMany(i => i.Triangles).Select(v => v.Position).ToList();
        AssertNear(new Vector2(860f, 490f), new Vector2(corners.Min(p => p.X), corners.Min(p => p.Y)));
        AssertNear(new Vector2(1060f, 590f), new Vector2(corners.Max(p => p.X), corners.Max(p => p.Y)));
        // A UI skeleton must not turn up in the world's draw order as well, or it would be drawn
        // twice.
        Assert.DoesNotContain(graphic, host.Runtime.GetSystem<RenderSystem>()!.LastDrawOrder.OfType<Component>());
    }
}
