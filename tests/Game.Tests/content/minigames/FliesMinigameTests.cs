/*
 * Covers the flies minigame: catching moving flies by tapping, the wing animation, and staying
 * hidden while an earlier minigame of the level is played. The tests compare positions and alphas
 * before and after stepping the host, since flies and swatter move on their own between inputs.
 * The swatter's home position is the reference for both its idle state and its return after a
 * catch.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FliesMinigameTests
{
    [Fact]
    public void TappingEachPatrollingFlyCatchesItWithTheSwatterAndEndsTheLevel()
    {
        using var run = new CareLevelRun(FliesMinigame.Template());
        var minigame = run.WaitForStart(FliesMinigame.Name);
        var flies = minigame.interactables;
        Assert.Equal(FliesMinigame.FlyPaths.Length, flies.Count);
        var before = flies.Select(f => f.Transform.Position).ToArray();
        run.Host.StepSeconds(0.5f);
        // Zip pairs each fly with its recorded position, so a single fly that stands still fails
        // the test.
        Assert.All(flies.Zip(before), p => Assert.NotEqual(p.Second, p.First.Transform.Position));

        var swatter = minigame.GetComponentInChildren<ToolController>()!;
        Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        // A tap on empty sky catches nothing.
        run.Host.Tap(run.ScreenOf(new Vector2(-6f, 3.5f)));
        run.Host.Step(3);
        Assert.DoesNotContain(flies, f => f.done);

        foreach (var fly in flies)
        {
            // The fly's position is read at the moment of the press because it keeps patrolling.
            // The press is then held for three frames before the release.
            run.Host.Press(run.ScreenOf(fly.Transform.Position));
            run.Host.Step(3);
            run.Host.Release();
            run.Host.Step(2);
            Assert.True(fly.done, $"{fly.Name} was not caught");
            Assert.False(fly.GameObject.ActiveSelf);
            // Let go, the swatter flies back to its place.
            run.Host.StepSeconds(0.42f);
            Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        }

        run.WaitForLevelEnd();
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void TheWingFramesTakeTurns()
    {
        using var run = new CareLevelRun(FliesMinigame.Template());
        var fly = run.WaitForStart(FliesMinigame.Name).interactables[0];
        var frames = fly.GetComponentsInChildren<SpriteRenderer>().ToArray();
        Assert.Equal(["fly_a", "fly_b"], frames.Select(f => f.Sprite!.Name));
        // Collects the distinct pairs of horizontal scales seen over 12 frames. The two scales
        // must add up to 1 in each frame, as in (1, 0) and (0, 1), and exactly two pairs must turn
        // up, so the frames do swap and nothing in between is shown.
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            run.Host.Step();
            var widths = (frames[0].Transform.LocalScale.X, frames[1].Transform.LocalScale.X);
            Assert.Equal(1f, widths.Item1 + widths.Item2);
            seen.Add(widths);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void AfterTheWoundsInTheSameLevelTheFliesAndTheSwatterStayHiddenUntilTheirTurn()
    {
        using var run = new CareLevelRun(WoundsMinigame.Template(), FliesMinigame.Template());
        var wounds = run.WaitForStart(WoundsMinigame.Name);
        var flies = run.Minigame(FliesMinigame.Name)!;
        var swatter = flies.GetComponentInChildren<ToolController>()!;
        // The world X of the window's right edge; a tool beyond it is out of view. It serves for
        // the waiting swatter here and for the put-away cream tube at the end.
        var halfWidth = Camera.Main!.ScreenToWorld(new Vector2(run.Host.Runtime.ScreenWidth, 0f)).X;
        Assert.False(flies.isActive);
        Assert.All(flies.interactables, f => Assert.All(f.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.Color.A)));
        Assert.True(swatter.Transform.Position.X > halfWidth, "the swatter shows before its minigame");

        // Completes the wounds directly instead of playing them, as only the handover matters
        // here. The loop runs over a copy, so completing a spot cannot disturb the enumeration if
        // the list changes.
        foreach (var spot in wounds.interactables.ToList()) spot.InteractableCompleted();
        Assert.True(run.Host.StepUntil(() => flies.isActive, 3f));
        Assert.Equal(1, run.MinigameEnds);
        // Leaves time for the swatter to reach its home and the flies to become opaque.
        run.Host.StepSeconds(1f);
        Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        Assert.All(flies.interactables, f => Assert.All(f.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(1f, r.Color.A)));
        var tube = wounds.GetComponentInChildren<ToolController>()!;
        Assert.True(tube.Transform.Position.X > halfWidth, "the cream tube stays after its minigame");
    }
}
