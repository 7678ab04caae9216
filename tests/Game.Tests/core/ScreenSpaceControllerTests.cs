/*
 * Checks that the controller gives its canvas the main camera as soon as it is added, and that it
 * stays quiet on an object with no canvas.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ScreenSpaceControllerTests
{
    [Fact]
    public void TheCanvasTakesTheMainCameraAtCreation()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UiFactory.CreateCanvas(mode: CanvasRenderMode.ScreenSpaceCamera);
        Assert.Null(canvas.WorldCamera);

        canvas.GameObject.AddComponent<ScreenSpaceController>();

        // No step comes before this check, so the camera must be set during AddComponent.
        Assert.Same(camera, canvas.WorldCamera);
        new GameObject("Bare").AddComponent<ScreenSpaceController>();
        host.Step();
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
