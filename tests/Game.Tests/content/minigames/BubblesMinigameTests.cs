/*
 * Plays the bubbles game in the real level scene with a held pointer: a sponge soaps the mud, then
 * a shower rinses the foam away. CareLevelRun builds the level and counts the ends raised on the
 * minigame and level channels, while RubEach does the dragging. Each step has to be waited for
 * before its spots are read, because SpotsOf takes their world positions at that moment. The
 * change from soaping to rinsing must not count as a minigame end; the finished rinse does.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class BubblesMinigameTests
{
    /// <summary>
    /// Visits the spots in one unbroken press: the tool is grabbed once, held for secondsEach over
    /// each spot in turn and released after the last. The array needs at least one position, since
    /// the first is read before the loop.
    /// </summary>
    private static void RubEach(CareLevelRun run, ToolController tool, Vector2[] spots, float secondsEach)
    {
        run.GrabToolOnto(tool, spots[0]);
        run.Host.StepSeconds(secondsEach);
        for (int i = 1; i < spots.Length; i++)
        {
            run.MoveWorkingEndTo(tool, spots[i]);
            run.Host.StepSeconds(secondsEach);
        }
        run.Host.Release();
    }

    [Fact]
    public void TheSpongeSoapsEveryMudSpotThenTheShowerRinsesTheFoamAndTheLevelEnds()
    {
        using var run = new CareLevelRun(BubblesMinigame.Template());
        var soap = run.WaitForStart(BubblesMinigame.Name);
        Assert.Null(run.Minigame(BubblesMinigame.RinseName));
        var sponge = soap.GetComponentInChildren<ToolController>()!;
        Assert.Equal("Sponge", sponge.GameObject.Name);
        var spots = CareLevelRun.SpotsOf(soap);
        Assert.Equal(BubblesMinigame.MudPositions.Length, spots.Length);

        run.GrabToolOnto(sponge, spots[0]);
        // Letting go after 0.3 s catches the foam half grown, which shows that soaping is gradual.
        // The later hold of 1.1 s on each spot is long enough to finish it.
        run.Host.StepSeconds(0.3f);
        float growing = soap.interactables[0].GetComponent<SpriteRenderer>()!.Color.A;
        Assert.InRange(growing, 0.1f, 0.9f);
        run.Host.Release();
        run.Host.StepSeconds(1f);
        RubEach(run, sponge, spots, 1.1f);
        Assert.All(soap.interactables, s => Assert.True(s.done));
        Assert.All(soap.interactables, s => Assert.Equal(1f, s.GetComponent<SpriteRenderer>()!.Color.A));
        Assert.Equal(0, run.MinigameEnds);

        var rinse = run.WaitForStart(BubblesMinigame.RinseName);
        var shower = rinse.GetComponentInChildren<ToolController>()!;
        Assert.Equal("Shower", shower.GameObject.Name);
        Assert.All(rinse.interactables, s => Assert.True(s.GetComponent<SpriteRenderer>()!.Enabled));
        Assert.True(rinse.interactables.Min(s => s.GetComponent<SpriteRenderer>()!.SortingOrder)
            > soap.interactables.SelectMany(s => s.GetComponentsInChildren<SpriteRenderer>(true)).Max(r => r.SortingOrder));
        Assert.All(soap.interactables, s => Assert.False(s.GameObject.ActiveSelf));
        // The mud now hangs under the foam spot, so it stays visible when the soap spots are
        // switched off and can fade with the foam.
        Assert.Same(rinse.interactables[0].Transform, soap.Transform.Find("Rinse/Foam/Foam0/Mud0")!.Parent);
        Assert.Equal(0, run.MinigameEnds);

        RubEach(run, shower, CareLevelRun.SpotsOf(rinse), 0.9f);
        Assert.All(rinse.interactables, s => Assert.True(s.done));
        // Foam and mud are washed away together.
        Assert.All(rinse.interactables, s => Assert.All(s.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.Color.A)));
        // Assert.All passes on an empty list, so this count proves that the alpha check above had
        // renderers to look at.
        Assert.All(rinse.interactables, s => Assert.Equal(5, s.GetComponentsInChildren<SpriteRenderer>().Count));
        run.Host.StepSeconds(0.6f);
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(rinse.Transform.Find("Shine")!.GameObject.ActiveSelf);
        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void WithAnotherMinigameAfterItTheLevelStartsThatOneOnlyWhenTheRinseIsOver()
    {
        using var run = new CareLevelRun(BubblesMinigame.Template(), PerfumeMinigame.Template());
        var soap = run.WaitForStart(BubblesMinigame.Name);
        RubEach(run, soap.GetComponentInChildren<ToolController>()!, CareLevelRun.SpotsOf(soap), 1.1f);
        var rinse = run.WaitForStart(BubblesMinigame.RinseName);
        Assert.False(run.Minigame(PerfumeMinigame.Name)!.isActive);

        RubEach(run, rinse.GetComponentInChildren<ToolController>()!, CareLevelRun.SpotsOf(rinse), 0.9f);
        run.WaitForStart(PerfumeMinigame.Name);
        // Soaping and rinsing together have raised a single end by the time the next minigame is
        // running.
        Assert.Equal(1, run.MinigameEnds);
        Assert.Equal(0, run.LevelEnds);
    }
}
