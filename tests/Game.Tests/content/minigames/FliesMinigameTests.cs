using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FliesMinigameTests
{
    [Fact]
    public void TappingEachPatrollingFlyCatchesItWithTheSwatterAndEndsTheLevel()
    {
        using var play = new MinigameLevelPlay(FliesMinigame.Template());
        var minigame = play.WaitForStart(FliesMinigame.Name);
        var flies = minigame.interactables;
        Assert.Equal(FliesMinigame.FlyPaths.Length, flies.Count);
        var before = flies.Select(f => f.Transform.Position).ToArray();
        play.Host.StepSeconds(0.5f);
        Assert.All(flies.Zip(before), p => Assert.NotEqual(p.Second, p.First.Transform.Position));

        var swatter = minigame.GetComponentInChildren<ToolController>()!;
        Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        // A tap on empty sky catches nothing.
        play.Host.Tap(play.ScreenOf(new Vector2(-6f, 3.5f)));
        play.Host.Step(3);
        Assert.DoesNotContain(flies, f => f.done);

        foreach (var fly in flies)
        {
            play.Host.Press(play.ScreenOf(fly.Transform.Position));
            play.Host.Step(3);
            play.Host.Release();
            play.Host.Step(2);
            Assert.True(fly.done, $"{fly.Name} was not caught");
            Assert.False(fly.GameObject.ActiveSelf);
            // Let go, the swatter flies back to its place.
            play.Host.StepSeconds(0.42f);
            Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        }

        play.WaitForLevelEnd();
        Assert.Equal(1, play.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void TheWingFramesTakeTurns()
    {
        using var play = new MinigameLevelPlay(FliesMinigame.Template());
        var fly = play.WaitForStart(FliesMinigame.Name).interactables[0];
        var frames = fly.GetComponentsInChildren<SpriteRenderer>().ToArray();
        Assert.Equal(["fly_a", "fly_b"], frames.Select(f => f.Sprite!.Name));
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            play.Host.Step();
            var widths = (frames[0].Transform.LocalScale.X, frames[1].Transform.LocalScale.X);
            Assert.Equal(1f, widths.Item1 + widths.Item2);
            seen.Add(widths);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void AfterTheWoundsInTheSameLevelTheFliesAndTheSwatterStayHiddenUntilTheirTurn()
    {
        using var play = new MinigameLevelPlay(WoundsMinigame.Template(), FliesMinigame.Template());
        var wounds = play.WaitForStart(WoundsMinigame.Name);
        var flies = play.Minigame(FliesMinigame.Name)!;
        var swatter = flies.GetComponentInChildren<ToolController>()!;
        var halfWidth = Camera.Main!.ScreenToWorld(new Vector2(play.Host.Runtime.ScreenWidth, 0f)).X;
        Assert.False(flies.isActive);
        Assert.All(flies.interactables, f => Assert.All(f.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.Color.A)));
        Assert.True(swatter.Transform.Position.X > halfWidth, "the swatter shows before its minigame");

        foreach (var spot in wounds.interactables.ToList()) spot.InteractableCompleted();
        Assert.True(play.Host.StepUntil(() => flies.isActive, 3f));
        Assert.Equal(1, play.MinigameEnds);
        play.Host.StepSeconds(1f);
        Assert.Equal(FliesMinigame.ToolHome, swatter.Transform.Position);
        Assert.All(flies.interactables, f => Assert.All(f.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(1f, r.Color.A)));
        var tube = wounds.GetComponentInChildren<ToolController>()!;
        Assert.True(tube.Transform.Position.X > halfWidth, "the cream tube stays after its minigame");
    }
}
