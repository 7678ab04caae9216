/*
 * Drives a simulated pointer over box colliders and checks which object receives which handler
 * calls. Target builds an object whose Clicks component writes "name.event" into a journal shared
 * by the test, so one list shows both the receiver and the order. Pointer positions are window
 * pixels while objects sit in world units, and the main camera links the two. Press, MovePointer
 * and Release are followed by host steps before the journal is read.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class PointerTests
{
    private sealed class Clicks : Component, IPointerDownHandler2D, IPointerUpHandler2D, IPointerDragHandler2D,
        IPointerEnterHandler2D, IPointerExitHandler2D
    {
        public List<string> Journal { get; set; } = new();

        public void OnPointerDown2D() => Journal.Add(Name + ".down");
        public void OnPointerUp2D() => Journal.Add(Name + ".up");
        public void OnPointerDrag2D() => Journal.Add(Name + ".drag");
        public void OnPointerEnter2D() => Journal.Add(Name + ".enter");
        public void OnPointerExit2D() => Journal.Add(Name + ".exit");
    }

    private sealed class Blocker(bool blocks) : IPointerBlocker
    {
        public bool Blocks { get; set; } = blocks;
        /// <summary>
        /// Covers the left half of the 1280 px window; the centre column, 640, is already free.
        /// Blocks can be switched after registration.
        /// </summary>
        public bool BlocksPointer(Vector2 screenPosition) => Blocks && screenPosition.X < 640;
    }

    /// <summary>
    /// Builds a 2 × 2 box that reports to the given journal. Without a sortingLayer it gets no
    /// renderer, and order is then ignored.
    /// </summary>
    private static Clicks Target(string name, Vector2 at, List<string> journal, string? sortingLayer = null, int order = 0)
    {
        var go = new GameObject(name).At(at);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        if (sortingLayer is not null)
        {
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = order;
        }
        var clicks = go.AddComponent<Clicks>();
        clicks.Journal = journal;
        return clicks;
    }

    // The default view is 10 units tall on a 720 px window: 72 px per unit, origin at the centre.
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Both boxes cover the window centre. The sorting layer decides first, so "Tool" wins with
    /// order 0 against "Default" with 5; then the higher order wins; on a full tie the collider
    /// that joined later does.
    /// </summary>
    [Theory]
    [InlineData("Default", 5, "Tool", 0, "b")]
    [InlineData("Tool", 0, "Default", 5, "a")]
    [InlineData("Default", 3, "Default", 1, "a")]
    [InlineData("Default", 1, "Default", 1, "b")]
    public void TheTopmostColliderGetsThePress(string layerA, int orderA, string layerB, int orderB, string winner)
    {
        using var host = new HeadlessHost();
        SortingLayers.Of(host.Runtime).Define(["Default", "Tool"]);
        var journal = new List<string>();
        Target("a", Vector2.Zero, journal, layerA, orderA);
        Target("b", new Vector2(0.5f, 0), journal, layerB, orderB);
        host.Tap(Centre);
        // The whole journal is compared, so the covered object must not even receive an enter.
        Assert.Equal(new[] { winner + ".enter", winner + ".down", winner + ".up" }, journal);
    }

    [Fact]
    public void AnObjectWithoutARendererSortsByWhenItsColliderJoined()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Target("first", Vector2.Zero, journal);
        Target("second", Vector2.Zero, journal);
        host.Tap(Centre);
        Assert.Contains("second.down", journal);
        Assert.DoesNotContain("first.down", journal);
    }

    [Fact]
    public void PressDragsWhileHeldAndReleasesWhereverThePointerIs()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Target("tool", Vector2.Zero, journal);
        host.Press(Centre);
        host.Step();
        // The box reaches only 72 px from the centre, so this point is well outside it. The
        // pressed object still gets exit, one drag for each of the two held steps, and up on
        // release, with no drag in the press or release step.
        host.MovePointer(new Vector2(100, 100));
        host.Step(2);
        host.Release();
        host.Step();
        Assert.Equal(new[] { "tool.enter", "tool.down", "tool.exit", "tool.drag", "tool.drag", "tool.up" }, journal);
    }

    [Fact]
    public void ABlockedPointerPressesNothing()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Target("left", new Vector2(-3, 0), journal);
        Target("right", new Vector2(3, 0), journal);
        var blocker = new Blocker(true);
        PhysicsSystem.Of(host.Runtime).AddPointerBlocker(blocker);

        // Three units are 216 px, so this tap lands at x = 424, inside the blocked half, and the
        // next one at 856, outside it.
        host.Tap(Centre + new Vector2(-3 * 72, 0));
        Assert.Empty(journal);
        host.Tap(Centre + new Vector2(3 * 72, 0));
        Assert.Contains("right.down", journal);

        blocker.Blocks = false;
        // The journal still holds the events of "right". The same blocked spot is then tapped
        // again, so only the flag has changed.
        journal.Clear();
        host.Tap(Centre + new Vector2(-3 * 72, 0));
        Assert.Contains("left.down", journal);
    }

    [Fact]
    public void PressesFollowTheMainCamera()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var camera = new GameObject("camera").At(new Vector2(10, 0)).AddComponent<Camera>();
        // The tag makes this the main camera. The window centre then shows world x = 10, where
        // "far" is, instead of the origin.
        camera.GameObject.Tag = "MainCamera";
        Target("far", new Vector2(10, 0), journal);
        host.Tap(Centre);
        Assert.Contains("far.down", journal);
    }

    [Fact]
    public void DisabledColliderTakesNoPress()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var target = Target("t", Vector2.Zero, journal);
        target.GetComponent<Collider2D>()!.Enabled = false;
        host.Tap(Centre);
        // An empty journal means no enter either, not just no press.
        Assert.Empty(journal);
    }
}
