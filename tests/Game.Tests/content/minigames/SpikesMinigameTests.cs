using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SpikesMinigameTests
{
    [Fact]
    public void TheTweezersCarryEachThornFromTheLegsIntoTheBucketAndTheLevelEnds()
    {
        using var play = new MinigameLevelPlay(SpikesMinigame.Template());
        var minigame = play.WaitForStart(SpikesMinigame.Name);
        var thorns = minigame.interactables;
        Assert.Equal(SpikesMinigame.Thorns.Length, thorns.Count);
        var tweezers = minigame.GetComponentInChildren<ToolController>()!;
        var carry = minigame.GetComponentInChildren<DragDropToolBehaviour>(includeInactive: true)!;
        var bucket = minigame.containers.OfType<SpikeContainerController>().Single();
        var bucketLook = bucket.GetComponent<SpriteRenderer>()!.Sprite;

        int dropped = 0;
        // Nearest to the tweezers first, so no drag passes over a thorn still to be pulled.
        foreach (var thorn in thorns.OrderByDescending(t => t.Transform.Position.X))
        {
            play.Host.Press(play.ScreenOf(tweezers.GetComponent<SpriteRenderer>()!.Bounds.Center));
            play.Host.Step();
            play.MoveHeld(thorn.Transform.Position);
            play.Host.Step(2);
            Assert.True(carry.carrying, $"{thorn.Name} was not picked up");
            Assert.Same(carry.Transform, thorn.Transform.Parent);
            Assert.False(thorn.done);

            play.MoveHeld(SpikesMinigame.BucketAt, 0.5f);
            play.Host.Step(2);
            Assert.True(thorn.done, $"{thorn.Name} did not go into the bucket");
            // The way to the bucket passes over other thorns; carrying one, the tweezers leave them be.
            Assert.Equal(++dropped, thorns.Count(t => t.done));
            Assert.False(carry.carrying);
            Assert.Same(bucket.Transform, thorn.Transform.Parent);
            Assert.Equal(bucket.Transform.Position, thorn.Transform.Position);
            Assert.Same(bucketLook, thorn.GetComponent<SpriteRenderer>()!.Sprite);
            play.Host.Release();
            play.Host.StepSeconds(0.7f);
        }
        Assert.DoesNotContain(play.Host.Log.Entries, e => e.Message.Contains("indexWaypoint"));

        play.WaitForLevelEnd();
        Assert.Equal(1, play.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }
}
