using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HoovesMinigameTests
{
    [Fact]
    public void ThePickCleansEachHoofThenTheHammerTapsInEveryNailAndTheLevelEnds()
    {
        using var run = new CareLevelRun(HoovesMinigame.Template());
        var cleaning = run.WaitForStart(HoovesMinigame.Name);
        var legs = cleaning.Transform.Find("Legs")!;
        Assert.All(legs.Children, leg => Assert.True(leg.GameObject.ActiveSelf));
        Assert.All(cleaning.interactables, h => Assert.Equal(1f, h.GetComponent<SpriteRenderer>()!.Color.A));
        var pick = cleaning.GetComponentInChildren<ToolController>()!;
        Assert.Equal("HoofPick", pick.GameObject.Name);

        var hooves = CareLevelRun.SpotsOf(cleaning);
        run.GrabToolOnto(pick, hooves[0]);
        for (int i = 0; i < hooves.Length; i++)
        {
            if (i > 0) run.MoveWorkingEndTo(pick, hooves[i]);
            run.Host.StepSeconds(1.2f);
            Assert.True(cleaning.interactables[i].done);
            Assert.Equal(0f, cleaning.interactables[i].GetComponent<SpriteRenderer>()!.Color.A);
        }
        run.Host.Release();

        var nailing = run.WaitForStart(HoovesMinigame.NailsName);
        Assert.Equal(HoovesMinigame.LegPositions.Length * HoovesMinigame.NailHoles.Length, nailing.TotalInteractableAmount);
        Assert.All(legs.Children, leg =>
        {
            Assert.Equal(Color.White, leg.Find("Shoe")!.GameObject.GetComponent<SpriteRenderer>()!.Color);
            Assert.True(leg.Find("NailMarks")!.GameObject.ActiveSelf);
        });
        Assert.All(nailing.interactables, n => Assert.Equal(0f, n.GetComponent<SpriteRenderer>()!.Color.A));
        var hammer = nailing.GetComponentInChildren<ToolController>()!;
        Assert.Equal("Hammer", hammer.GameObject.Name);

        var nails = CareLevelRun.SpotsOf(nailing);
        run.GrabToolOnto(hammer, nails[0]);
        for (int i = 1; i < nails.Length; i++) run.MoveWorkingEndTo(hammer, nails[i], 0.2f);
        run.Host.Release();
        Assert.All(nailing.interactables, n => Assert.True(n.done));
        Assert.All(nailing.interactables, n => Assert.Equal(1f, n.GetComponent<SpriteRenderer>()!.Color.A));
        Assert.Equal(0, run.MinigameEnds);

        run.Host.StepSeconds(1.3f);
        Assert.Equal(1, run.MinigameEnds);
        Assert.All(legs.Children, leg => Assert.False(leg.GameObject.ActiveSelf));
        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void ANailAnswersATapBesideItsSmallPictureButNotOnTheNextNail()
    {
        using var run = new CareLevelRun(HoovesMinigame.Template());
        var cleaning = run.WaitForStart(HoovesMinigame.Name);
        var pick = cleaning.GetComponentInChildren<ToolController>()!;
        var hooves = CareLevelRun.SpotsOf(cleaning);
        run.GrabToolOnto(pick, hooves[0]);
        run.Host.StepSeconds(1.2f);
        for (int i = 1; i < hooves.Length; i++)
        {
            run.MoveWorkingEndTo(pick, hooves[i]);
            run.Host.StepSeconds(1.2f);
        }
        run.Host.Release();
        var nailing = run.WaitForStart(HoovesMinigame.NailsName);
        var hammer = nailing.GetComponentInChildren<ToolController>()!;

        // The hammer's 0.5-unit face 0.5 units beside the nail's centre misses its 0.29-unit picture but meets its tap area.
        var nail = HoovesMinigame.NailPosition(0, 0);
        run.GrabToolOnto(hammer, nail + new Vector2(-0.5f, 1.5f));
        run.MoveWorkingEndTo(hammer, nail + new Vector2(-0.5f, 0.5f));
        run.Host.Step(3);
        run.Host.Release();
        Assert.True(nailing.interactables[0].done);
        Assert.False(nailing.interactables[1].done);
    }
}
