/*
 * Plays one small care minigame from start to end with simulated pointer input. The template wires
 * two wounds, a tool and the controller to one spot channel, so that touches by the tool reach the
 * controller, which reports the end on the minigame channel. The test then waits for the help
 * hand, drags the tool over both spots without letting go, releases it and checks the final state.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CareMinigameFlowTests
{
    private static readonly Vector2 ToolHome = new(-4f, -2f);
    private static readonly Vector2[] SpotsAt = [new(1f, 1f), new(3f, 1f)];

    private static Sprite Square(string name) => new(new Texture(10, 10, name), new Vector2(0.5f, 0.5f), 10, name);

    [Fact]
    public void ThePlayerPicksTheToolUpTouchesEverySpotAndTheMinigameEnds()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var spotChannel = new SO_DefaultEventChannel();
        var minigameChannel = new SO_DefaultEventChannel();
        int ended = 0;
        minigameChannel.CompletedAction += _ => ended++;
        // The template's builder assigns these three while Instantiate runs, so they may be used
        // only after that call.
        Camera camera = null!;
        HelperController helper = null!;
        ToolController tool = null!;
        var minigame = host.Instantiate(new ObjectTemplate("wounds", _ =>
        {
            var go = new GameObject("wounds");
            camera = new GameObject("camera", go.Transform) { Tag = "MainCamera" }.AddComponent<Camera>();
            var hand = new GameObject("hand", go.Transform);
            helper = hand.AddComponent<HelperController>();
            helper._animator = hand.AddComponent<Animator>();
            helper.useOverTool = true;
            // The hand starts hidden; the test later expects it to be shown by the waiting time
            // alone.
            hand.SetActive(false);

            var spots = new GameObject("spots", go.Transform);
            foreach (var at in SpotsAt)
            {
                var spot = new GameObject("wound", spots.Transform).At(at);
                spot.AddComponent<SpriteRenderer>().Sprite = Square("wound");
                spot.AddComponent<BoxCollider2D>().IsTrigger = true;
                spot.AddComponent<Interactable>().interactableChannel = spotChannel;
            }

            var toolObject = new GameObject("tool", go.Transform).At(ToolHome);
            toolObject.AddComponent<SpriteRenderer>();
            toolObject.AddComponent<Animator>();
            tool = toolObject.AddComponent<ToolController>();
            tool.iddleSprite = Square("idle");
            tool.activeSprite = Square("active");
            tool.interactableEventChannel = spotChannel;
            var part = new GameObject("tip", toolObject.Transform);
            part.AddComponent<ClickToolBehaviour>();
            tool.interactivePart = part.AddComponent<InteractiveToolPart>();
            tool.interactivePart.interactablePartSize = new Vector2(0.5f, 0.5f);

            var controller = go.AddComponent<InteractablesMinigameController>();
            controller.InteractablesParent = spots.Transform;
            controller.interactableChannel = spotChannel;
            controller.minigameChannel = minigameChannel;
            controller.helper = helper;
            return go;
        })).GetComponent<InteractablesMinigameController>()!;

        // The template sets neither of these links between tool and helper, so they prove that the
        // minigame's own setup connected the two.
        Assert.Same(helper, tool.Helper);
        Assert.Same(tool.Transform, helper.Tool);
        minigame.SetRenderingOrder(0);
        minigame.StartMinigame();
        // The player does nothing for 5.2 s, or 260 frames of 0.02 s, by which time the hint must
        // be showing. It stands at the tool's home because useOverTool is set.
        host.StepSeconds(5.2f);
        Assert.True(helper.showingHelp);
        Assert.Equal(ToolHome, helper.Transform.Position);

        // The pointer stays pressed after the drag, so the tool is still held when it moves on to
        // the second spot. This first use must also put the hint away.
        host.Drag(camera.WorldToScreen(ToolHome), camera.WorldToScreen(SpotsAt[0]), 0.2f, release: false);
        Assert.True(helper.toolUsedFirstTime);
        Assert.False(helper.showingHelp);
        // The spots are 2 units apart, so ten moves advance the tool by 0.2 each. That is less
        // than the tip's size of 0.5, so the tip cannot jump across a spot between two frames.
        for (int i = 1; i <= 10; i++)
        {
            host.MovePointer(camera.WorldToScreen(Vector2.Lerp(SpotsAt[0], SpotsAt[1], i / 10f)));
            host.Step();
        }
        host.Release();
        // The end sequence gets 0.6 s to finish before the results are read.
        host.StepSeconds(0.6f);

        Assert.All(minigame.interactables, s => Assert.True(s.done));
        // The count must be exactly one: two completed spots may not report the end twice.
        Assert.Equal(1, ended);
        Assert.False(helper.GameObject.ActiveSelf);
        Assert.False(tool.Enabled);
    }
}
