/*
 * Covers three visual reactions of tools: sprites that gain alpha with each completed
 * interactable, a sprite that advances through a list, and a glow that fades between idle and
 * interacting. The first goes through a tool rig and its event channel, because its result depends
 * on the tool being active; the other two are called directly on components in a bare host. Frames
 * are stepped after each fade trigger so that the fade can progress.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ToolActionTests
{
    [Fact]
    public void SpritesFadeAStepPerCompletionOnlyWhileTheToolIsActiveAndKeepGoingPastTheFinalAlpha()
    {
        SpriteRenderer dirt = null!;
        using var rig = ToolRig.Create<ClickToolBehaviour>((r, _) =>
        {
            dirt = new GameObject("Dirt", r.Tool.Transform).AddComponent<SpriteRenderer>();
            r.Tool.GameObject.AddComponent(new ToolSpritesFade { spriteRenderers = [dirt], finalAlpha = 0.9f, numInteractables = 3, lerpSpeed = 3f });
        });
        Assert.Equal(0f, dirt.Color.A);
        // This completion arrives before the tool is grabbed, so it must neither change the alpha
        // nor count towards the later steps.
        rig.Channel.InvokeActionCompleted(0);
        rig.Host.Step(10);
        Assert.Equal(0f, dirt.Color.A);

        rig.GrabAndMove(new System.Numerics.Vector2(0f, 3f));
        var reached = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            rig.Channel.InvokeActionCompleted(0);
            rig.Host.Step(10);
            reached.Add(dirt.Color.A);
        }
        // Each completion adds 0.9 / 3 = 0.3. The fourth goes beyond the three expected and
        // reaches 1.2, so the alpha is capped neither at the final value nor at 1.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1.2f }, reached.Select(a => MathF.Round(a, 4)));
    }

    [Fact]
    public void SpriteSwapShowsEachSpriteInTurnThenStaysOnTheLast()
    {
        using var host = new HeadlessHost();
        var sprites = new[] { ToolRig.Square("a"), ToolRig.Square("b"), ToolRig.Square("c") };
        var swap = host.Instantiate(new ObjectTemplate("Sponge", _ =>
        {
            var go = new GameObject("Sponge");
            go.AddComponent<SpriteRenderer>();
            go.AddComponent(new ToolSpriteSwapAction { toolSwapSprites = sprites });
            return go;
        })).GetComponent<ToolSpriteSwapAction>()!;
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            swap.OnInteractableCompleted();
            shown.Add(swap.spriteRenderer!.Sprite!.Name);
        }
        // Five calls on three sprites: the first call shows the first sprite, and calls past the
        // end keep the last one without wrapping.
        Assert.Equal(new[] { "a", "b", "c", "c", "c" }, shown);
    }

    [Fact]
    public void AGlowFadesInAndOutAtItsSpeedAndANewTransitionTakesOver()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var glow = host.Instantiate(new ObjectTemplate("Glow", _ =>
        {
            var go = new GameObject("Glow");
            go.AddComponent(new AlphaLerpOnOffToolAction { sprite = go.AddComponent<SpriteRenderer>(), speed = 2f });
            return go;
        })).GetComponent<AlphaLerpOnOffToolAction>()!;
        var sprite = glow.sprite!;
        Assert.Equal(0f, sprite.Color.A);
        host.Step();

        // A transition takes its first step at once, then one at the end of every frame.
        glow.InteractingTrigger();
        host.Step(4);
        // Speed 2 with 0.05 s frames gives 0.1 per step, so one immediate step and four frames
        // make 0.5.
        Assert.Equal(0.5f, sprite.Color.A, 4);
        glow.IddleTrigger();
        host.Step(2);
        // Three steps down from 0.5 give 0.2; a fade-in still running would have pulled against
        // them.
        Assert.Equal(0.2f, sprite.Color.A, 4);
        host.Step(10);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(1f, sprite.Color.R);

        glow.InteractingTrigger();
        host.Step(12);
        Assert.Equal(1f, sprite.Color.A);
    }
}
