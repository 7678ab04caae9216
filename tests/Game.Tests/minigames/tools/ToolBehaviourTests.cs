/*
 * Checks what a tool's working part does to the spots it touches: completing them on touch,
 * carrying them to a container, or fading them by rubbing. Most tests build a ToolRig with one
 * behaviour, add spots in its setup callback, then grab the tool, move it and step the host so
 * that contact is processed. Results are read from the spot, the animator and the rig's count of
 * completions. The last two tests cover swapping the behaviour on a part and the controller that
 * mirrors an object.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ToolBehaviourTests
{
    /// <summary>
    /// The spot and the container lie well apart, so the tool touches one at a time.
    /// </summary>
    private static readonly Vector2 SpotAt = new(1f, 1f);
    private static readonly Vector2 ContainerAt = new(4f, -2f);

    [Fact]
    public void AClickToolCompletesASpotOnTouchOnlyOnceAndActsWhileTouching()
    {
        Interactable spot = null!;
        using var rig = ToolRig.Create<ClickToolBehaviour>((r, b) =>
        {
            b.doAnimation = true;
            spot = r.AddSpot("Wound", SpotAt, new WoundActionsController { fadeOutSpeed = 1f });
        });
        var animator = rig.Tool.toolAnimator!;

        rig.GrabAndMove(SpotAt);
        rig.Host.Step();
        Assert.True(spot.done);
        Assert.Equal(1, rig.Completions);
        Assert.True(animator.GetBool("Acting"));

        // Leaving the spot ends the acting animation. Coming back touches the same spot again, but
        // it is already done, so the completions stay at 1.
        rig.MoveHeld(new Vector2(-2f, 1f));
        Assert.False(animator.GetBool("Acting"));
        rig.MoveHeld(SpotAt);
        rig.Host.Step(3);
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void ADragDropToolCarriesASpotInFrontOfItselfIntoAContainerWhichCompletesIt()
    {
        Interactable spot = null!, other = null!;
        ContainerController container = null!;
        Transform waypoint = null!;
        using var rig = ToolRig.Create<DragDropToolBehaviour>((r, b) =>
        {
            b.inFrontOfTool = true;
            // The part is drawn at order 4, so a spot carried in front of it must get order 5.
            r.Part.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 4;
            spot = r.AddSpot("Spike", SpotAt, new SpikesActionsController());
            other = r.AddSpot("Spike2", new Vector2(1f, -1f), new SpikesActionsController());
            var box = new GameObject("Bin", r.Root.Transform).At(ContainerAt);
            box.AddComponent<BoxCollider2D>().IsTrigger = true;
            container = box.AddComponent<ContainerController>();
            // The waypoint is 0.3 above the container's centre, so the position check below tells
            // a spot put on the waypoint from one put on the container.
            waypoint = new GameObject("Slot", box.Transform).At(ContainerAt + new Vector2(0f, 0.3f)).Transform;
            container.wayPoints = [waypoint];
        });
        container.Enable();
        var behaviour = (DragDropToolBehaviour)rig.Behaviour;
        var renderer = spot.GetComponent<SpriteRenderer>()!;

        // Passing over the container with nothing carried does nothing.
        rig.GrabAndMove(ContainerAt);
        rig.Host.Step();
        Assert.Equal(0, container.indexWaypoint);

        rig.MoveHeld(SpotAt);
        rig.Host.Step();
        Assert.True(behaviour.carrying);
        // While carried, the spot is a child of the working part at local zero, so it moves with
        // the tool without code of its own.
        Assert.Same(rig.Part.Transform, spot.Transform.Parent);
        Assert.Equal(Vector2.Zero, spot.Transform.LocalPosition);
        Assert.Equal(("Tool", 5), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.True(rig.Tool.toolAnimator!.IsTriggerSet("Pick"));

        // One spot at a time: a second spot touched on the way is left where it is.
        rig.MoveHeld(new Vector2(1f, -1f));
        rig.Host.Step();
        Assert.Same(rig.Root.Transform, other.Transform.Parent);

        rig.MoveHeld(ContainerAt);
        rig.Host.Step();
        // The drop frees the tool, completes the spot and hands it from the part to the container.
        // The spot leaves the "Tool" layer but keeps order 5, and its collider is switched off.
        Assert.False(behaviour.carrying);
        Assert.True(spot.done);
        Assert.Equal(1, rig.Completions);
        Assert.Same(container.Transform, spot.Transform.Parent);
        Assert.Equal(waypoint.Position, spot.Transform.Position);
        Assert.Equal(("Interactuables", 5), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.False(spot.GetComponent<Collider2D>()!.Enabled);
        Assert.True(rig.Tool.toolAnimator.IsTriggerSet("Drop"));
    }

    [Fact]
    public void ARubSpotFadesForOneSecondOfStillRubbingAndIsCompletedByTheNextRub()
    {
        Interactable spot = null!;
        using var rig = ToolRig.Create<RubToolBehaviour>((r, _) => spot = r.AddSpot("Mud", SpotAt));
        var renderer = spot.GetComponent<SpriteRenderer>()!;

        rig.GrabAndMove(SpotAt, seconds: 0.02f);
        // The first step of overlap is the touch; every later one rubs 0.02 of alpha.
        rig.Host.Step();
        var rub = spot.GetComponent<RubInteractable>()!;
        Assert.Equal(1f, rub.alphaValue);
        // 25 rubs of 0.02 take the alpha from 1 to 0.5, and the renderer's alpha follows the same
        // value.
        rig.Host.Step(25);
        Assert.Equal(0.5f, rub.alphaValue, 3);
        Assert.Equal(0.5f, renderer.Color.A, 3);
        rig.Host.Step(25);
        Assert.Equal(0f, rub.alphaValue, 5);
        // Rounding may leave a sliver for one more step; the rub after the objective is reached completes.
        if (rub.alphaValue != 0f) rig.Host.Step();
        Assert.Equal(0f, rub.alphaValue);
        // Reaching alpha 0 doesn't complete the spot by itself. The objective is noticed by the
        // rub that comes after, which is why one more step is needed.
        Assert.False(spot.done);
        rig.Host.Step();
        Assert.True(spot.done);
        Assert.Equal(1, rig.Completions);
    }

    /// <summary>
    /// The rows give alpha 1 - 0.02 = 0.98 for a still pointer with staticRub, and an unchanged 1
    /// without it. In the third row the objective equals the starting alpha, so the spot needs no
    /// fading but still waits for a pointer that moves.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 0f, 0)]
    [InlineData(false, 1f, 0)]
    public void RubbingWithAStillPointerCountsOnlyWithStaticRub(bool staticRub, float objective, int rubs)
    {
        Interactable spot = null!;
        using var rig = ToolRig.Create<RubToolBehaviour>((r, b) =>
        {
            b.staticRub = staticRub;
            b.objetiveFadeValue = objective;
            spot = r.AddSpot("Mud", SpotAt);
        });
        var behaviour = (RubToolBehaviour)rig.Behaviour;
        rig.GrabAndMove(SpotAt, seconds: 0.02f);
        rig.Host.Step();
        var rub = spot.GetComponent<RubInteractable>()!;
        // Movement is judged against lastPosition, so writing the current pointer there makes the
        // next step see a still pointer, whatever the earlier move left behind.
        behaviour.lastPosition = rig.Host.Pointer;
        rig.Host.Step();
        float expected = objective == 1f ? 1f : 1f - 0.02f * rubs;
        Assert.Equal(expected, rub.alphaValue, 4);
        // A spot already at its objective is completed by the first rub with a moved pointer.
        if (objective != 1f) return;
        Assert.False(spot.done);
        // The short move of 0.05 units is enough to count as rubbing.
        rig.MoveHeld(SpotAt + new Vector2(0.05f, 0f), 0.02f);
        Assert.True(spot.done);
    }

    [Fact]
    public void ChangeBehaviourSwapsForAToolBehaviourAndRefusesAnythingElse()
    {
        using var rig = ToolRig.Create<ClickToolBehaviour>();
        var part = rig.Part;
        // SpriteRenderer is a component but not a tool behaviour. The call must log a message and
        // leave the present behaviour in place, and the last assertion shows that no renderer was
        // added to the part either.
        part.ChangeBehaviour<SpriteRenderer>();
        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Not valid type, component must be IBehaviour");
        Assert.IsType<ClickToolBehaviour>(part.toolBehaviour);

        part.ChangeBehaviour<RubToolBehaviour>();
        // A step passes before the old component is looked for, so the check also holds when
        // removal waits for the end of the frame.
        rig.Host.Step();
        Assert.IsType<RubToolBehaviour>(part.toolBehaviour);
        Assert.Null(part.GetComponent<ClickToolBehaviour>());
        Assert.Null(part.GetComponent<SpriteRenderer>());
    }

    /// <summary>
    /// The starting scale is (2, 3), and each flag negates its own axis. In the row with both flags
    /// off, fliped still turns true while the scale stays as it was, so the state follows the axis
    /// object and not the flags.
    /// </summary>
    [Theory]
    [InlineData(true, false, -2f, 3f)]
    [InlineData(false, true, 2f, -3f)]
    [InlineData(false, false, 2f, 3f)]
    public void AFlipControllerMirrorsWhileTheAxisIsToTheRight(bool xFlip, bool yFlip, float x, float y)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Transform axis = null!;
        var flip = host.Instantiate(new ObjectTemplate("Flip", _ =>
        {
            var go = new GameObject("Sponge");
            go.Transform.LocalScale = new Vector2(2f, 3f);
            // The flipping object stays at x 0. The axis starts at x -1, on its left, which is the
            // side that leaves the scale alone.
            axis = new GameObject("Horse").At(new Vector2(-1f, 0f)).Transform;
            var c = go.AddComponent<ToolFlipController>();
            c.axisObject = axis;
            c.xFlip = xFlip;
            c.yFlip = yFlip;
            return go;
        })).GetComponent<ToolFlipController>()!;
        host.Step();
        Assert.False(flip.fliped);
        Assert.Equal(new Vector2(2f, 3f), flip.Transform.LocalScale);

        axis.Position = new Vector2(1f, 0f);
        host.Step(3);
        Assert.True(flip.fliped);
        Assert.Equal(new Vector2(x, y), flip.Transform.LocalScale);

        // Moving the axis back must restore the exact starting scale, including its size of 2 by
        // 3.
        axis.Position = new Vector2(-1f, 0f);
        host.Step();
        Assert.False(flip.fliped);
        Assert.Equal(new Vector2(2f, 3f), flip.Transform.LocalScale);
    }
}
