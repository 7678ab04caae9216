/*
 * Checks a bug that wanders about an ear scene and can be caught while a flashlight's trigger
 * overlaps it. Make builds camera, lamp and bug from one template and steps once. The catching
 * test then moves the light by hand, steps so that the overlap registers, and taps the bug. The
 * wander range, rangePos, is chosen per test: small for catching, huge for probing the screen
 * bounds.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class BugInsideEarInteractableActionsTests
{
    private sealed record Rig(HeadlessHost Host, Camera Camera, Interactable Bug, BugInsideEarInteractableActions Actions, Transform Light) : IDisposable
    {
        /// <summary>
        /// Reads the bug's position at the moment of the tap, since the bug wanders between frames
        /// and a stored point could miss it.
        /// </summary>
        public void TapBug() => Host.Tap(Camera.WorldToScreen(Bug.Transform.Position));

        public void Dispose() => Host.Dispose();
    }

    private static Rig Make(float rangePos)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        Camera camera = null!;
        Transform light = null!;
        var bug = host.Instantiate(new ObjectTemplate("Ear", _ =>
        {
            var root = new GameObject("Ear");
            camera = new GameObject("Camera", root.Transform).AddComponent<Camera>();
            // Starts away from the bug, so that the first tap falls on an unlit one.
            var lamp = new GameObject("Flashlight", root.Transform).At(new Vector2(-6f, 3f));
            lamp.AddComponent<CircleCollider2D>().IsTrigger = true;
            light = lamp.Transform;
            var go = new GameObject("Bug", root.Transform);
            go.AddComponent<SpriteRenderer>().SortingLayerName = "Interactuables";
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
            go.AddComponent<Animator>();
            // rangePos is set before the component is attached, so its start-up already sees the
            // value.
            go.AddComponent(new BugInsideEarInteractableActions { rangePos = rangePos });
            go.AddComponent<Interactable>().interactableChannel = new SO_DefaultEventChannel();
            return root;
        })).GetComponentInChildren<Interactable>()!;
        host.Step();
        return new Rig(host, camera, bug, bug.GetComponent<BugInsideEarInteractableActions>()!, light);
    }

    [Fact]
    public void TheBugCanOnlyBeCaughtWhileLitAndStopsOnceCaught()
    {
        using var rig = Make(rangePos: 0.5f);
        rig.TapBug();
        Assert.False(rig.Bug.done);

        rig.Light.Position = rig.Bug.Transform.Position;
        // The step lets the trigger overlap register before the flag is read and the bug is
        // tapped.
        rig.Host.Step();
        Assert.True(rig.Actions.isUnderFlashLight);
        rig.TapBug();
        Assert.True(rig.Bug.done);
        Assert.True(rig.Bug.GetComponent<Animator>()!.IsTriggerSet("Acting"));

        var caughtAt = rig.Bug.Transform.Position;
        // Fifty frames of 0.02 s give the bug a full second in which a wander still running would
        // show.
        rig.Host.Step(50);
        Assert.Equal(caughtAt, rig.Bug.Transform.Position);

        rig.Light.Position = new Vector2(-6f, 3f);
        rig.Host.Step();
        Assert.False(rig.Actions.isUnderFlashLight);
    }

    [Fact]
    public void TheBugWandersButNeverLeavesTheScreen()
    {
        using var rig = Make(rangePos: 40f);
        var a = rig.Actions;
        Assert.Equal((-a.maxX, -a.maxY), (a.minX, a.minY));
        // Screen point (1280, 0) is the top right corner, as screen y grows downwards, so the
        // bounds match the visible area.
        Assert.Equal(new Vector2(a.maxX, a.maxY), rig.Camera.ScreenToWorld(new Vector2(1280f, 0f)));
        var start = rig.Bug.Transform.Position;
        // A range of 40 reaches far beyond the view, so staying inside depends on the bounds and
        // not on short moves. The 300 frames cover 6 s and check the position after each one.
        for (int i = 0; i < 300; i++)
        {
            rig.Host.Step();
            var p = rig.Bug.Transform.Position;
            Assert.InRange(p.X, a.minX, a.maxX);
            Assert.InRange(p.Y, a.minY, a.maxY);
        }
        Assert.NotEqual(start, rig.Bug.Transform.Position);
    }
}
