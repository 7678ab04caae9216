/*
 * Covers the perfume minigame: spraying spots with the bottle grows flowers and ends the level,
 * spots stay invisible before the start, and a hint hand appears after idle time. Visibility is
 * judged by sprite alpha, since spots and hand exist before they are shown. Timing drives the
 * tests, so the waits must outlast the flower delay and the hint's idle time.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PerfumeMinigameTests
{
    [Fact]
    public void SprayingEverySpotGrowsAFlowerOnEachAndEndsTheLevel()
    {
        using var run = new CareLevelRun(PerfumeMinigame.Template());
        var perfume = run.WaitForStart(PerfumeMinigame.Name);
        var tool = perfume.GetComponentInChildren<ToolController>()!;
        var spots = CareLevelRun.SpotsOf(perfume);
        Assert.Equal(PerfumeMinigame.SpotPositions.Length, spots.Length);
        Assert.All(perfume.interactables, s => Assert.Equal(1f, s.GetComponent<SpriteRenderer>()!.Color.A));

        run.GrabToolOnto(tool, spots[0]);
        // Bringing the bottle to a spot is enough to spray it, so the first is done by the grab
        // alone and the loop below starts at index 1.
        Assert.True(perfume.interactables[0].done);
        Assert.Equal(0, run.MinigameEnds);
        for (int i = 1; i < spots.Length; i++) run.MoveWorkingEndTo(tool, spots[i]);
        run.Host.Release();
        Assert.All(perfume.interactables, s => Assert.True(s.done));

        // Flowers start after FlowerDelay; the extra 0.6 s lets them reach full size and the spots
        // fade out.
        run.Host.StepSeconds(PerfumeMinigame.FlowerDelay + 0.6f);
        foreach (var spot in perfume.interactables)
        {
            Assert.Equal(Vector2.One, spot.Transform.Find("Flower")!.LocalScale);
            Assert.Equal(0f, spot.GetComponent<SpriteRenderer>()!.Color.A, 2);
            Assert.True(spot.Transform.Find("Petals")!.GameObject.ActiveSelf);
        }
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
        // Checked again after the level's end, to show that the minigame's end was not raised a
        // second time.
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void TheSpotsStayHiddenUntilThePerfumeMinigameStarts()
    {
        using var run = new CareLevelRun(PerfumeMinigame.Template());
        // Waits only until the minigame exists, not until it starts, because the hidden state can
        // be seen only in between.
        Assert.True(run.Host.StepUntil(() => run.Minigame(PerfumeMinigame.Name) is not null, 10f));
        var perfume = run.Minigame(PerfumeMinigame.Name)!;
        Assert.False(perfume.isActive);
        Assert.All(perfume.interactables, s => Assert.Equal(0f, s.GetComponent<SpriteRenderer>()!.Color.A));
    }

    [Fact]
    public void AfterAWhileWithoutATouchTheHintHandShowsTheBottleThenASpot()
    {
        using var run = new CareLevelRun(PerfumeMinigame.Template());
        var perfume = run.WaitForStart(PerfumeMinigame.Name);
        var hand = perfume.helper!.GetComponent<SpriteRenderer>()!;
        var bottle = perfume.GetComponentInChildren<ToolController>()!;
        Assert.Equal(0f, hand.Color.A);

        run.Host.StepSeconds(5f);
        Assert.Equal(1f, hand.Color.A);
        Assert.Equal(bottle.Transform.Position, hand.Transform.Position);

        run.GrabToolOnto(bottle, perfume.interactables[0].Transform.Position);
        run.Host.Release();
        // Using the bottle hides the hand and restarts the idle wait, so a further 5.2 s without
        // touch must pass before it returns.
        run.Host.Step(2);
        Assert.Equal(0f, hand.Color.A);
        run.Host.StepSeconds(5.2f);
        Assert.Equal(1f, hand.Color.A);
        // Spot 0 has been sprayed, so the hand must point at one of the others; which one is left
        // open.
        Assert.Contains(hand.Transform.Position, perfume.interactables.Skip(1).Select(s => s.Transform.Position));
    }
}
