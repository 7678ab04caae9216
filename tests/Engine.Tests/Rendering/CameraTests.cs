/*
 * Checks how a camera converts between world units and window pixels, and which camera counts as
 * the main one. The view is 10 units tall at every window size tested, with its width following
 * the window's aspect. Screen y grows downwards from the top left and world y grows upwards, so
 * each conversion flips the vertical axis.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class CameraTests
{
    public static TheoryData<int, int> WindowSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 800, 600 }, { 1080, 1920 }, { 3440, 1440 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void ShowsTenUnitsTallCentredWithTheWindowsAspect(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var camera = new GameObject("camera").AddComponent<Camera>();

        Assert.Equal(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(Vector2.Zero));
        AssertClose(new Vector2(0f, 5f), camera.ScreenToWorld(new Vector2(width / 2f, 0f)));
        // The bottom left of the window. At 1280 × 720 its x is -5 × 1280 / 720, about -8.89.
        AssertClose(new Vector2(-5f * width / height, -5f), camera.ScreenToWorld(new Vector2(0f, height)));
        Assert.Equal(10f, camera.ViewRect.Height, 4);
        Assert.Equal(10f * width / height, camera.ViewRect.Width, 3);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void ConversionsRoundTripAndFollowTheCamerasPosition(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(2f, -1f);
        var world = new Vector2(3.25f, 1.5f);

        AssertClose(world, camera.ScreenToWorld(camera.WorldToScreen(world)));
        Assert.Equal(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(new Vector2(2f, -1f)));
    }

    [Fact]
    public void ConversionsFollowAWindowResize()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        var corner = new Vector2(1f, 1f);
        var before = camera.WorldToScreen(corner);

        // No frame is stepped after the resize, so the conversions below must use the new size
        // straight away.
        host.Runtime.ScreenWidth = 1920;
        host.Runtime.ScreenHeight = 1080;

        Assert.Equal(1920, Screen.Width);
        // A height of 1080 pixels over 10 units gives 108 pixels per unit. The point (1, 1) is
        // therefore right of and above the centre (960, 540), at (1068, 432).
        Assert.Equal(new Vector2(960f + 108f, 540f - 108f), camera.WorldToScreen(corner));
        Assert.NotEqual(before, camera.WorldToScreen(corner));
        AssertClose(new Vector2(-5f * 1920f / 1080f, 5f), camera.ScreenToWorld(Vector2.Zero));
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheFirstEnabled()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        var tagged = new GameObject("main") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        // A disabled camera loses its claim even with the tag, and the choice falls back to the
        // enabled one.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // Three decimals absorb the rounding of float divisions such as 1280 / 720.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
