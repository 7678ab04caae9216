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
        renderer.SkeletonData = SkeletonFixture.Arm();

        // Known before the first frame, as a level reads the intro's length right away.
        Assert.Equal(1f, renderer.AnimationState!.GetCurrent(0)!.AnimationEnd);
        host.StepSeconds(0.5f);
        Assert.Equal(45f, renderer.Skeleton!.FindBone("arm")!.Rotation, 3);
        Assert.Contains(renderer, host.Runtime.GetSystem<RenderSystem>()?.LastDrawOrder ?? [renderer]);

        renderer.TimeScale = 0f;
        host.StepSeconds(0.25f);
        Assert.Equal(45f, renderer.Skeleton.FindBone("arm")!.Rotation, 3);
        renderer.TimeScale = 1f;
        renderer.Enabled = false;
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, renderer.AnimationState.GetCurrent(0)!.TrackTime, 3);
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
        AssertNear(new Vector2(11f, 0f), items[0].Matrix.Translation);
        AssertNear(new Vector2(12f, 0f), items[1].Matrix.Translation);
        Assert.Equal(new Rect(10.5f, -0.5f, 2f, 1f), renderer.Bounds);

        renderer.FlipX = true;
        AssertNear(new Vector2(8f, 0f), renderer.BoneWorldPosition("hand")!.Value);
        renderer.Skeleton!.SetAttachment("hand", null);
        items.Clear();
        renderer.CollectWorldItems(items);
        Assert.Single(items);
    }

    [Fact]
    public void GraphicFitsTheSetupPoseIntoItsScreenRect()
    {
        using var host = new HeadlessHost();
        var graphic = new GameObject("ui horse").AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = SkeletonFixture.Arm();
        graphic.ScreenRect = new Rect(100f, 100f, 200f, 100f);
        var items = new List<SkeletonDrawItem>();
        graphic.CollectScreenItems(items);

        // Setup outline: x 0.5–2.5, y -0.5–0.5, fitted at 100 px per unit, standing on the bottom edge.
        AssertNear(new Vector2(250f, 150f), items[1].Matrix.Translation);
        var (topLeft, _, bottomRight, _) = items[1].Corners;
        AssertNear(new Vector2(200f, 100f), topLeft);
        AssertNear(new Vector2(300f, 200f), bottomRight);
    }
}
