/*
 * Covers the hooves minigame, which runs as two controllers in sequence: the pick cleans the
 * hooves, then the hammer nails the shoes, and the pair counts as one finished minigame. Both
 * halves go hoof by hoof, with only the current hoof's close-up active under the shared Legs
 * object. The tests therefore visit hooves in index order and pause after each one so the next
 * close-up can take its turn.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HoovesMinigameTests
{
    [Fact]
    public void OneHoofAtATimeInItsCloseUpThePickCleansItThenTheHammerNailsItsShoeAndTheLevelEnds()
    {
        using var run = new CareLevelRun(HoovesMinigame.Template());
        var cleaning = run.WaitForStart(HoovesMinigame.Name);
        var legs = cleaning.Transform.Find("Legs")!;
        var pick = cleaning.GetComponentInChildren<ToolController>()!;
        Assert.Equal("HoofPick", pick.GameObject.Name);

        run.GrabToolOnto(pick, HoovesMinigame.HoofPosition(0));
        for (int i = 0; i < HoovesMinigame.HorseHooves.Length; i++)
        {
            // The grab above already brought the pick to hoof 0, so only later hooves need a move.
            if (i > 0) run.MoveWorkingEndTo(pick, HoovesMinigame.HoofPosition(i));
            AssertOnlyTurn(legs, i);
            // Its close-up is joined to its own hoof on the horse.
            Assert.True(Vector2.Distance(HoovesMinigame.HorseHooves[i], legs.Children[i].Find("HoofRing")!.Position) < 1e-4f);
            Assert.True(cleaning.interactables[i].GetComponent<SpriteRenderer>()!.Color.A > 0f);
            // Hooves whose turn has not come have their colliders off, so the pick cannot clean
            // them early.
            Assert.All(cleaning.interactables.Skip(i + 1), h => Assert.False(h.GetComponent<Collider2D>()!.Enabled));
            Assert.True(run.Host.StepUntil(() => cleaning.interactables[i].done, 3f), $"hoof {i} was not cleaned");
            Assert.Equal(0f, cleaning.interactables[i].GetComponent<SpriteRenderer>()!.Color.A);
            run.Host.StepSeconds(0.8f);
        }
        run.Host.Release();

        var nailing = run.WaitForStart(HoovesMinigame.NailsName);
        // One nail per hole per hoof: four hooves with two holes each would make 8.
        Assert.Equal(HoovesMinigame.HorseHooves.Length * HoovesMinigame.NailHoles.Length, nailing.TotalInteractableAmount);
        Assert.All(legs.Children, leg => Assert.Equal(Color.White, leg.Find("Shoe")!.GameObject.GetComponent<SpriteRenderer>()!.Color));
        var hammer = nailing.GetComponentInChildren<ToolController>()!;
        Assert.Equal("Hammer", hammer.GameObject.Name);

        // Starts 1.5 units above the first hole, so that the first nail is also struck by a
        // downward move inside the loop.
        run.GrabToolOnto(hammer, HoovesMinigame.NailPosition(0, 0) + new Vector2(0f, 1.5f));
        for (int hoof = 0; hoof < HoovesMinigame.HorseHooves.Length; hoof++)
        {
            AssertOnlyTurn(legs, hoof);
            Assert.True(legs.Children[hoof].Find("NailMarks")!.GameObject.ActiveSelf);
            for (int hole = 0; hole < HoovesMinigame.NailHoles.Length; hole++)
            {
                // One hammer blow: down onto the hole in 0.2 s, two frames of contact, then up 1.2
                // units, clear of the nail before moving to the next.
                run.MoveWorkingEndTo(hammer, HoovesMinigame.NailPosition(hoof, hole), 0.2f);
                run.Host.Step(2);
                run.MoveWorkingEndTo(hammer, HoovesMinigame.NailPosition(hoof, hole) + new Vector2(0f, 1.2f), 0.15f);
            }
            run.Host.StepSeconds(0.8f);
        }
        run.Host.Release();
        Assert.All(nailing.interactables, n => Assert.True(n.done));
        // Neither the end of the cleaning nor the last nail has raised the minigame's end yet; it
        // comes within the 1.3 s that follow, and just once.
        Assert.Equal(0, run.MinigameEnds);

        run.Host.StepSeconds(1.3f);
        Assert.Equal(1, run.MinigameEnds);
        // What stays on the horse is its own: no close-up, no shoe, no nail drawn where the close-ups were.
        Assert.All(legs.Children, leg => Assert.False(leg.GameObject.ActiveSelf));
        Assert.All(nailing.interactables, n => Assert.False(n.GameObject.ActiveInHierarchy));
        Assert.True(run.Host.StepUntil(() => run.LevelEnds == 1, 10f));
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    [Fact]
    public void TheHammerOnAnotherHoofsNailPlaceDoesNothingUntilThatHoofsTurn()
    {
        using var run = new CareLevelRun(HoovesMinigame.Template());
        var cleaning = run.WaitForStart(HoovesMinigame.Name);
        // Skips the cleaning by completing the hooves directly, over a copy in case the list
        // changes meanwhile.
        foreach (var hoof in cleaning.interactables.ToList()) hoof.InteractableCompleted();
        var nailing = run.WaitForStart(HoovesMinigame.NailsName);
        var hammer = nailing.GetComponentInChildren<ToolController>()!;

        // Hoof 1 shares hoof 0's close-up; its nails wait while hoof 0 is shod. The hammer comes from below, clear of the other hole.
        run.GrabToolOnto(hammer, HoovesMinigame.NailPosition(1, 0) + new Vector2(0f, -2.2f));
        run.MoveWorkingEndTo(hammer, HoovesMinigame.NailPosition(1, 0));
        run.Host.Step(3);
        run.Host.Release();
        run.Host.Step(2);
        // The blow counts for hoof 0's nail at that same place, index 0. Index 2 must wait for a
        // later turn, and index 1 is the only nail left open, so the turn stays at 0 and the hint
        // offers just that nail.
        Assert.True(nailing.interactables[0].done);
        Assert.False(nailing.interactables[1].done);
        Assert.False(nailing.interactables[2].done);
        Assert.Equal(0, nailing.GetComponentInParent<HoofTurns>()!.turn);
        Assert.Equal([nailing.interactables[1]], nailing.helper!.interactablesListEnabled);
    }

    /// <summary>
    /// Checks both sides of the rule: the leg at the given index is active and the others are not.
    /// With turn 1, an active leg 0 or 2 fails.
    /// </summary>
    private static void AssertOnlyTurn(Transform legs, int turn)
    {
        for (int i = 0; i < legs.ChildCount; i++) Assert.Equal(i == turn, legs.Children[i].GameObject.ActiveSelf);
    }
}
