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
        Assert.False(darkness.ActiveSelf);
        var minigame = run.WaitForStart(EarBugMinigame.Name);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, darkness.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.True(darkness.ActiveSelf);
        var flashlight = minigame.GetComponentInChildren<HoleMaskTool>()!;
        Assert.Same(flashlight, minigame.tool);
        var bugs = minigame.interactables;
        Assert.Equal(EarBugMinigame.BugPositions.Length, bugs.Count);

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
                for (int i = 0; i < 150 && !(actions.isUnderFlashLight && Vector2.Distance(flashlight.Transform.Position, bug.Transform.Position) < 0.6f); i++)
                {
                    run.Host.MovePointer(run.ScreenOf(bug.Transform.Position));
                    run.Host.Step();
                }
                Assert.True(actions.isUnderFlashLight);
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
}
