/*
 * Checks the life of a tool through ToolRig: resting at home, being picked up, following the
 * pointer, flying back, and being deactivated. An ordinary tool stops tracking when it is released
 * and must be touched again, while a finger keeps tracking after its first touch. The rig turns
 * world points into pointer positions, and the host is stepped after each press or release so that
 * the tool can react.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ToolControllerTests
{
    /// <summary>
    /// Positions are compared within a distance because they pass through screen coordinates and
    /// per-frame movement, where exact equality could fail.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PickedUpOnTouchFollowsThePointerAndFliesBackOnRelease()
    {
        HelperController helper = null!;
        using var rig = ToolRig.Create<ClickToolBehaviour>((r, _) =>
        {
            r.Tool.presentationRotation = 30f;
            r.Tool.goBackSpeed = 2f;
            helper = new GameObject("Helper", r.Root.Transform).AddComponent<HelperController>();
            r.Tool.helper = helper;
        });
        var tool = rig.Tool;
        // At rest the tool shows its idle sprite, tilted by presentationRotation, and its working
        // part is off. The pick-up below has to reverse all three.
        Assert.Same(rig.IdleSprite, tool.spriteRenderer!.Sprite);
        Assert.Equal(30f, tool.Transform.Rotation);
        Assert.False(rig.Part.GameObject.ActiveSelf);
        Assert.False(tool.isActive);

        rig.GrabAndMove(new Vector2(1f, 1f));
        Assert.True(tool.isActive);
        Assert.True(helper.ToolTrigger);
        Assert.Same(rig.ActiveSprite, tool.spriteRenderer.Sprite);
        Assert.Equal(0f, tool.Transform.Rotation);
        Assert.True(rig.Part.GameObject.ActiveSelf && rig.Part.GetColliderStatus());
        AssertNear(new Vector2(1f, 1f), tool.Transform.Position, 0.02f);
        // The tool has moved to (1, 1), yet initPos must still hold the home position, because the
        // way back ends there.
        AssertNear(ToolRig.ToolHome, tool.initPos);

        rig.Host.Release();
        rig.Host.Step();
        Assert.False(rig.Part.GetColliderStatus());
        Assert.False(tool.tracking);
        // A linear return at speed 2 takes half a second.
        rig.Host.StepSeconds(0.4f);
        Assert.NotEqual(ToolRig.ToolHome, tool.Transform.Position);
        rig.Host.StepSeconds(0.1f);
        AssertNear(ToolRig.ToolHome, tool.Transform.Position);

        // A press elsewhere does not move a tool that was let go.
        rig.Host.Press(rig.ScreenOf(new Vector2(3f, 3f)));
        rig.Host.Step(3);
        AssertNear(ToolRig.ToolHome, tool.Transform.Position);
    }

    [Fact]
    public void AFingerFollowsOnlyAfterItsFirstTouchAndThenWheneverThePointerIsHeld()
    {
        // A finger is active from the start, without being picked up, but it doesn't track the
        // pointer yet.
        using var rig = ToolRig.Create<ClickToolBehaviour>((r, _) => r.Tool.isFinger = true);
        var tool = rig.Tool;
        Assert.True(tool.isActive);
        Assert.False(tool.tracking);

        // This press lands away from the finger, so it isn't the first touch and the finger stays
        // at home.
        rig.Host.Press(rig.ScreenOf(new Vector2(2f, 2f)));
        rig.Host.Step(3);
        AssertNear(ToolRig.ToolHome, tool.Transform.Position);
        rig.Host.Release();
        rig.Host.Step();

        rig.GrabAndMove(new Vector2(0f, 1f));
        AssertNear(new Vector2(0f, 1f), tool.Transform.Position, 0.02f);
        rig.Host.Release();
        rig.Host.Step();
        // After a release an ordinary tool has tracking off, but for a finger it stays on, and
        // this lets the press at a distant point below move it.
        Assert.True(tool.tracking);

        // Held again while flying back, it follows at once.
        rig.Host.Step(5);
        rig.Host.Press(rig.ScreenOf(new Vector2(3f, -1f)));
        rig.Host.Step(3);
        AssertNear(new Vector2(3f, -1f), tool.Transform.Position, 0.02f);
    }

    [Fact]
    public void DeactivatedToolStopsReturningListeningAndTouching()
    {
        // With finalAlpha 1 shared over two interactables, each completed action is worth 1 / 2,
        // so the first one brings alphaToGoal to 0.5.
        using var rig = ToolRig.Create<ClickToolBehaviour>((r, _) =>
            r.Tool.GameObject.AddComponent(new ToolSpritesFade { finalAlpha = 1f, numInteractables = 2, lerpSpeed = 10f }));
        var fade = rig.Tool.GetComponent<ToolSpritesFade>()!;
        rig.GrabAndMove(new Vector2(1f, 1f));
        rig.Channel.InvokeActionCompleted(0);
        Assert.Equal(0.5f, fade.alphaToGoal);

        // The tool is deactivated while still held away from home, so the release that follows
        // would send an active tool back. Ten steps later it must still be at (1, 1).
        rig.Tool.DeactiveTool();
        rig.Host.Release();
        rig.Host.Step(10);
        Assert.False(rig.Tool.Enabled);
        Assert.False(rig.Part.GameObject.ActiveSelf);
        // Inactive children are included because the working part is itself inactive by now, and
        // its colliders would otherwise be left out of the check.
        Assert.All(rig.Tool.GetComponentsInChildren<Collider2D>(includeInactive: true), c => Assert.False(c.Enabled));
        AssertNear(new Vector2(1f, 1f), rig.Tool.Transform.Position, 0.02f);
        // A second completion would raise alphaToGoal to 1 if the fade still listened to the
        // channel, so the value staying at 0.5 shows that it doesn't.
        rig.Channel.InvokeActionCompleted(0);
        Assert.Equal(0.5f, fade.alphaToGoal);
    }
}
