/*
 * Covers the ear bug minigame, in which a bug can be caught only while the flashlight's beam is on
 * it. One test holds the finger on unlit bugs until the light arrives and then taps them, one
 * measures how the light and the bugs move, and one follows the hint hand alone. They all read the
 * bugs from the controller's interactables and the lit state from each bug's actions component,
 * re-reading positions as they go because the bugs crawl.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class EarBugMinigameTests
{
    [Fact]
    public void InTheDarkOnlyABugInTheFlashlightsBeamIsCaughtAndCatchingEveryBugEndsTheLevel()
    {
        using var run = new CareLevelRun(EarBugMinigame.Template());
        Assert.True(run.Host.StepUntil(() => run.Minigame(EarBugMinigame.Name) is not null, 10f));
        var darkness = run.Minigame(EarBugMinigame.Name)!.Transform.Find("Darkness")!.GameObject;
        // The darkness object exists as soon as the minigame is created but must stay inactive
        // until the game starts, so it is looked up before WaitForStart.
        Assert.False(darkness.ActiveSelf);
        var minigame = run.WaitForStart(EarBugMinigame.Name);
        // The darkness is drawn only outside sprite masks, which is what lets the flashlight's
        // mask cut a lit hole in it.
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, darkness.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.True(darkness.ActiveSelf);
        var flashlight = minigame.GetComponentInChildren<HoleMaskTool>()!;
        Assert.Same(flashlight, minigame.tool);
        var bugs = minigame.interactables;
        Assert.Equal(EarBugMinigame.BugPositions.Length, bugs.Count);

        // Counts the bugs that were touched while unlit. Without the check after the loop, the
        // test could pass with all bugs already lit and the refusal to catch in the dark never
        // tried.
        int unlitTouches = 0;
        foreach (var bug in bugs)
        {
            var actions = bug.GetComponent<BugInsideEarInteractableActions>()!;
            if (!actions.isUnderFlashLight)
            {
                // A touch on a bug out of the beam does not catch it; holding the finger on it brings the beam.
                run.Host.Press(run.ScreenOf(bug.Transform.Position));
                run.Host.Step();
                Assert.False(bug.done);
                unlitTouches++;
                // Follows the crawling bug for at most 150 frames, reading its position anew each
                // time. Being lit is not enough to stop: the light's centre must also be within
                // 0.6 units, so the bug is still in the beam when the finger lifts and taps.
                for (int i = 0; i < 150 && !(actions.isUnderFlashLight && Vector2.Distance(flashlight.Transform.Position, bug.Transform.Position) < 0.6f); i++)
                {
                    run.Host.MovePointer(run.ScreenOf(bug.Transform.Position));
                    run.Host.Step();
                }
                Assert.True(actions.isUnderFlashLight);
                // The catch needs a fresh touch, so the held finger is lifted and a frame run
                // before the tap.
                run.Host.Release();
                run.Host.Step();
            }
            run.Host.Tap(run.ScreenOf(bug.Transform.Position));
            Assert.True(bug.done, $"{bug.GameObject.Name} was not caught");
        }
        Assert.True(unlitTouches > 0);

        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
        Assert.Equal(1, run.MinigameEnds);
        Assert.False(darkness.ActiveSelf);
        Assert.False(flashlight.GameObject.ActiveSelf);
        Assert.All(bugs, b => Assert.Equal(0f, b.GetComponent<SpriteRenderer>()!.Color.A));
    }

    [Fact]
    public void AtDuskTheBugsCrawlSlowlyAroundTheHorseAndTheLightStaysWhereItIsLetGo()
    {
        using var run = new CareLevelRun(1024, 768, EarBugMinigame.Template());
        var minigame = run.WaitForStart(EarBugMinigame.Name);
        var darkness = minigame.Transform.Find("Darkness")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.InRange(darkness.Color.A, 0.3f, 0.7f);

        var light = minigame.GetComponentInChildren<HoleMaskTool>()!;
        run.Host.Press(run.ScreenOf(light.Transform.Position));
        run.MoveHeld(new Vector2(3f, -2f), 0.5f);
        // The light trails the finger, so it gets a second to catch up before its resting place is
        // recorded.
        run.Host.StepSeconds(1f);
        run.Host.Release();
        var letGo = light.Transform.Position;
        Assert.True(Vector2.Distance(letGo, new Vector2(3f, -2f)) < 0.1f, $"the light lags at {letGo}");

        run.Host.StepSeconds(3f);
        Assert.Equal(letGo, light.Transform.Position);

        // Slow enough for a small finger to follow, for as long as the child takes.
        minigame.helper!.waitSecondsToHelp = 1000f;
        var bugs = minigame.interactables;
        var last = bugs.Select(b => b.Transform.Position).ToArray();
        float fastest = 0f;
        // Speed is the distance covered in one frame divided by the frame time: at 1/60 s a frame,
        // a move of 0.005 units is 0.3 units per second. The fastest single step of any bug is
        // kept.
        for (int frame = 0; frame < 1000; frame++)
        {
            run.Host.Step();
            for (int i = 0; i < bugs.Count; i++)
            {
                var at = bugs[i].Transform.Position;
                Assert.True(EarBugMinigame.CrawlArea.Contains(at), $"{bugs[i].GameObject.Name} left the crawl area at {at}");
                fastest = MathF.Max(fastest, Vector2.Distance(at, last[i]) / run.Host.FrameTime);
                last[i] = at;
            }
        }
        // The lower bound proves that the bugs crawl at all; the upper one keeps them slow enough
        // to follow.
        Assert.InRange(fastest, 0.05f, 0.6f);
    }

    [Fact]
    public void AChildWhoOnlyTapsWhereTheHandTapsCatchesEveryBug()
    {
        using var run = new CareLevelRun(EarBugMinigame.Template());
        var minigame = run.WaitForStart(EarBugMinigame.Name);
        var helper = minigame.helper!;
        // The loop only sets the number of rounds, one per bug. Which bug is caught is the hint's
        // choice, so the loop variable is discarded.
        foreach (var _ in minigame.interactables)
        {
            Assert.True(run.Host.StepUntil(() => helper.showingHelp, helper.waitSecondsToHelp + 1f));
            var hint = helper.GetComponent<LitBugHint>()!;
            // The hand waits until the light has glided onto the bug it points at.
            Assert.True(run.Host.StepUntil(() => hint.target is { } bug && bug.GetComponent<BugInsideEarInteractableActions>()!.isUnderFlashLight, 3f));
            // The target is read after this extra frame, so the hand's position, the bug's
            // position and the tap all belong to the same moment.
            run.Host.Step();
            var target = hint.target!;
            Assert.Equal(target.Transform.Position, helper.Transform.Position);
            run.Host.Tap(run.ScreenOf(helper.Transform.Position));
            Assert.True(target.done, $"{target.GameObject.Name} under the hand was not caught");
        }
        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
    }
}
