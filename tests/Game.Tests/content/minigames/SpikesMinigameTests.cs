/*
 * Drives the tweezers through the whole thorn minigame: each thorn is grabbed, carried to the
 * bucket and dropped there in its own press and release. A thorn passes from its place to the
 * carrying tool and then to the bucket, and its parent, done flag and sprite are checked at each
 * stage. The minigame is the only one in the run, so its end also ends the level and checks off
 * level 0.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SpikesMinigameTests
{
    [Fact]
    public void TheTweezersCarryEachThornFromTheLegsIntoTheBucketAndTheLevelEnds()
    {
        using var run = new CareLevelRun(SpikesMinigame.Template());
        var minigame = run.WaitForStart(SpikesMinigame.Name);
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
            // The tool's centre is read anew for each thorn, since the last round left the
            // tweezers somewhere else.
            run.Host.Press(run.ScreenOf(tweezers.GetComponent<SpriteRenderer>()!.Bounds.Center));
            run.Host.Step();
            run.MoveHeld(thorn.Transform.Position);
            run.Host.Step(2);
            Assert.True(carry.carrying, $"{thorn.Name} was not picked up");
            Assert.Same(carry.Transform, thorn.Transform.Parent);
            // Picking a thorn up is not enough; it counts as done only once it is in the bucket.
            Assert.False(thorn.done);

            run.MoveHeld(SpikesMinigame.BucketAt, 0.5f);
            run.Host.Step(2);
            Assert.True(thorn.done, $"{thorn.Name} did not go into the bucket");
            // The way to the bucket passes over other thorns; carrying one, the tweezers leave them be.
            Assert.Equal(++dropped, thorns.Count(t => t.done));
            Assert.False(carry.carrying);
            Assert.Same(bucket.Transform, thorn.Transform.Parent);
            Assert.Equal(bucket.Transform.Position, thorn.Transform.Position);
            // In the bucket the thorn shows the sprite the bucket had at the start, which is why
            // that sprite was saved before the first drop.
            Assert.Same(bucketLook, thorn.GetComponent<SpriteRenderer>()!.Sprite);
            run.Host.Release();
            run.Host.StepSeconds(0.7f);
        }
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Message.Contains("indexWaypoint"));

        run.WaitForLevelEnd();
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }
}
