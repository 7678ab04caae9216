using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class EarBugMinigameTests
{
    [Fact]
    public void InTheDarkOnlyABugInTheFlashlightsBeamIsCaughtAndCatchingEveryBugEndsTheLevel()
    {
        using var run = new CareLevelRun(EarBugMinigame.Template());
        Assert.True(run.Host.StepUntil(() => run.Level.minigames.Length == 1, 10f));
        var darkness = run.Minigame().Transform.Find("Darkness")!.GameObject;
        Assert.False(darkness.ActiveSelf);
        var minigame = run.WaitForStart();
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, darkness.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.True(darkness.ActiveSelf);
        var flashlight = minigame.GetComponentInChildren<HoleMaskTool>()!;
        Assert.Same(flashlight, minigame.tool);
        var bugs = minigame.interactables;
        Assert.Equal(EarBugMinigame.BugPositions.Length, bugs.Count);

        foreach (var bug in bugs)
        {
            var actions = bug.GetComponent<BugInsideEarInteractableActions>()!;
            // A tap on a bug out of the beam does not catch it (the tap is too short to bring the beam).
            if (!actions.isUnderFlashLight)
            {
                run.Host.Tap(run.ScreenOf(bug.Transform.Position));
                Assert.False(bug.done);
            }

            // Hold the finger on the wandering bug until the beam has caught up with it, then tap it.
            run.Host.Press(run.ScreenOf(bug.Transform.Position));
            for (int i = 0; i < 150 && !(actions.isUnderFlashLight && Vector2.Distance(flashlight.Transform.Position, bug.Transform.Position) < 0.3f); i++)
            {
                run.Host.MovePointer(run.ScreenOf(bug.Transform.Position));
                run.Host.Step();
            }
            Assert.True(actions.isUnderFlashLight);
            run.Host.Release();
            run.Host.Step();
            run.Host.Tap(run.ScreenOf(bug.Transform.Position));
            Assert.True(bug.done, $"{bug.GameObject.Name} was not caught");
        }

        run.AssertLevelOver();
        Assert.Equal(1, run.MinigameEnds);
        Assert.False(darkness.ActiveSelf);
        Assert.False(flashlight.GameObject.ActiveSelf);
        Assert.All(bugs, b => Assert.Equal(0f, b.GetComponent<SpriteRenderer>()!.Color.A));
    }
}
