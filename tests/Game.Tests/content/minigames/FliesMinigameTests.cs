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
        var home = swatter.Transform.Position;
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
        }
        play.Host.StepSeconds(1f);
        Assert.Equal(home, swatter.Transform.Position);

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
            Assert.Equal(1f, frames[0].Color.A + frames[1].Color.A);
            seen.Add((frames[0].Color.A, frames[1].Color.A));
        }
        Assert.Equal(2, seen.Count);
    }
}
