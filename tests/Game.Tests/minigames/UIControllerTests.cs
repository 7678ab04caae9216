/*
 * Checks a world-space panel whose background and buttons slide in from beyond the left edge, the
 * background first, and slide out again. Build makes the host, camera and canvas and steps once,
 * after which everything sits at the hidden x. The tests then call ShowUI or HideUI and measure
 * progress in frames of 0.05 s; the background's arrival shows up as a DestinyReached log entry.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class UIControllerTests
{
    // 1280×720 through a 10-unit camera: the screen's right edge is at x = 64/9.
    private const float Hidden = -(1280f / 720f * 5f + 100f);

    /// <summary>
    /// Returns the host along with the controller because the tests go on stepping it; the caller
    /// has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, UIController Controller) Build(int buttons)
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        new GameObject("camera").AddComponent<Camera>();
        var controller = host.Instantiate(new ObjectTemplate("canvas", _ =>
        {
            var go = GameObject.CreateUI("canvas");
            go.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
            var ui = go.AddComponent<UIController>();
            ui.background = GameObject.CreateUI("background", go.Transform).RectTransform!;
            ui.background.Position = new Vector2(-3f, 0f);
            ui.panelButtons = Enumerable.Range(0, buttons).Select(i =>
            {
                var button = GameObject.CreateUI($"button{i}", go.Transform).RectTransform!;
                // Authored at x = 5, away from the background's -3, so the tests can see that a
                // shown button takes the background's x and keeps its own y of i.
                button.Position = new Vector2(5f, i);
                return button;
            }).ToArray();
            return go;
        })).GetComponent<UIController>()!;
        host.Step();
        return (host, controller);
    }

    private static int Reached(HeadlessHost host) => host.Log.Entries.Count(e => e.Message == "DestinyReached");

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ShowSlidesTheBackgroundThenEachButtonAndHideSlidesEverythingOut(int buttons)
    {
        var (host, ui) = Build(buttons);
        using var _ = host;
        Assert.Same(Camera.Main, ui.GetComponent<Canvas>()!.WorldCamera);
        Assert.Equal(Hidden, ui.background!.Position.X, 3);
        Assert.All(ui.panelButtons, b => Assert.Equal(Hidden, b.Position.X, 3));

        // The first step runs inside the call, so ten more frames at speed 1 cover 55% of the way.
        ui.ShowUI();
        host.StepSeconds(0.5f);
        Assert.Equal(Hidden + (-3f - Hidden) * 0.55f, ui.background.Position.X, 2);
        Assert.All(ui.panelButtons, b => Assert.Equal(Hidden, b.Position.X, 3));
        // This makes 1.05 s in all, or 21 frames on top of the step inside the call, which is
        // enough to arrive at speed 1.
        host.StepSeconds(0.55f);
        Assert.Equal(new Vector2(-3f, 0f), ui.background.Position);
        Assert.Equal(1, Reached(host));

        // Allows 1.05 s for each button's slide: 2.1 s for two buttons and no time for none.
        host.StepSeconds(buttons * 1.05f);
        Assert.All(ui.panelButtons, b => Assert.Equal(-3f, b.Position.X, 3));
        Assert.Equal(Enumerable.Range(0, buttons).Select(i => (float)i), ui.panelButtons.Select(b => b.Position.Y));

        ui.HideUI();
        host.StepSeconds(2.1f);
        Assert.Equal(Hidden, ui.background.Position.X, 3);
        Assert.All(ui.panelButtons, b => Assert.Equal(Hidden, b.Position.X, 3));
    }

    [Fact]
    public void HideDuringTheShowStopsItWhereItIsAndHidesFromThere()
    {
        var (host, ui) = Build(buttons: 1);
        using var _ = host;
        ui.ShowUI();
        host.StepSeconds(0.5f);
        float reached = ui.background!.Position.X;

        ui.HideUI();
        host.Step();
        // One frame after the hide the background must lie left of where it was caught. Continuing
        // the show, or jumping to the shown place before hiding, would leave x larger.
        Assert.InRange(ui.background.Position.X, Hidden, reached - 0.01f);
        host.StepSeconds(3f);
        Assert.Equal(Hidden, ui.background.Position.X, 3);
        Assert.Equal(Hidden, ui.panelButtons[0].Position.X, 3);
        // The interrupted show got just over halfway, so it logged no arrival, and the hide logs
        // none either.
        Assert.Equal(0, Reached(host));
    }
}
