/*
 * Plays the spider minigame in a headless level run, from the first touch of the brush to the
 * start of the next minigame. One held drag visits the spider positions in order, and the test
 * then checks the spiders on release, follows their fall frame by frame, and waits for the
 * minigame to end. The later checks build on the earlier ones: the fall starts from the spiders
 * the brush has just freed.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SpidersMinigameTests
{
    [Fact]
    public void TheBrushKnocksEverySpiderOffItsWebOntoTheGroundAndTheLevelGoesOn()
    {
        // A second minigame is queued so that finishing the first does not finish the level; the
        // closing checks for one minigame end and no level end depend on it.
        using var run = new CareLevelRun(SpidersMinigame.Template(), DropsMinigame.Template());
        var minigame = run.WaitForStart(SpidersMinigame.Name);
        var spiders = minigame.interactables;
        Assert.Equal(SpidersMinigame.SpiderPositions.Length, spiders.Count);
        Assert.All(spiders, s => Assert.Equal(1f, s.GetComponentInChildren<SpriteRenderer>()!.Color.A));
        var brush = minigame.GetComponentInChildren<ToolController>()!;

        run.GrabToolOnto(brush, SpidersMinigame.SpiderPositions[0]);
        foreach (var at in SpidersMinigame.SpiderPositions.Skip(1)) run.MoveWorkingEndTo(brush, at, 0.4f);
        run.Host.Release();

        Assert.All(spiders, s => Assert.True(s.done));
        foreach (var spider in spiders)
        {
            Assert.Equal(0f, spider.GetComponent<SpidersActionsController>()!.spiderWebSprite!.Color.A);
            Assert.False(spider.GetComponent<Collider2D>()!.IsTrigger);
        }

        // Thrown up and away from the middle, each spider lands on the ground and bounces off it.
        var lowest = spiders.ToDictionary(s => s, _ => float.MaxValue);
        // Collects spiders seen moving up near the ground. Being a set, it counts a spider once
        // however often it bounces.
        var bounced = new HashSet<Interactable>();
        for (int i = 0; i < 90; i++)
        {
            run.Host.Step();
            foreach (var spider in spiders)
            {
                float y = spider.Transform.Position.Y;
                lowest[spider] = MathF.Min(lowest[spider], y);
                // The height limit keeps upward movement higher up, such as the first throw, from
                // counting as a bounce.
                if (y < SpidersMinigame.GroundTop + 0.8f && spider.GetComponent<Rigidbody2D>()!.Velocity.Y > 0.3f) bounced.Add(spider);
            }
        }
        Assert.Equal(spiders.Count, bounced.Count);
        Assert.All(spiders, s => Assert.True(lowest[s] > SpidersMinigame.GroundTop - 0.2f, $"{s.GameObject.Name} sank to {lowest[s]}"));
        Assert.True(spiders[0].Transform.Position.X < SpidersMinigame.SpiderPositions[0].X);
        Assert.True(spiders[^1].Transform.Position.X > SpidersMinigame.SpiderPositions[^1].X);

        // Once the minigame is over the spiders leave the scene with a sparkle.
        Assert.True(run.Host.StepUntil(() => run.MinigameEnds == 1, 3f));
        // With the minigame's own object still active, the spiders below can only be inactive
        // because they were switched off themselves.
        Assert.True(minigame.GameObject.ActiveInHierarchy);
        Assert.All(spiders, s => Assert.False(s.GameObject.ActiveInHierarchy));
        Assert.True(minigame.Transform.Find("Sparkles")!.GameObject.ActiveSelf);
        run.WaitForStart(DropsMinigame.Name);
        Assert.Equal(1, run.MinigameEnds);
        Assert.Equal(0, run.LevelEnds);
    }
}
