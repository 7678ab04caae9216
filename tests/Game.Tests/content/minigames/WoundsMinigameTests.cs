/*
 * Holds the cream tube over each scrape and the germ until they heal, in a run whose only minigame
 * is this one. The tube is pressed once and stays held through every target, so healing depends on
 * where it rests and for how long. The first scrape is used to check the time threshold and the
 * fading of a healed wound, and the rest are then healed in a loop before the level is allowed to
 * end.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class WoundsMinigameTests
{
    [Fact]
    public void RubbingCreamOnEveryScrapeAndTheGermHealsThemAndEndsTheLevel()
    {
        using var run = new CareLevelRun(WoundsMinigame.Template());
        var minigame = run.WaitForStart(WoundsMinigame.Name);
        // The germ is the one extra target beside the scrapes.
        Assert.Equal(WoundsMinigame.WoundPositions.Length + 1, minigame.TotalInteractableAmount);
        var germ = minigame.interactables.Single(s => s.Name == "Germ");
        var looks = germ.GetComponent<VirusGenerator>()!;
        // The germ's body and details may be any sprite from their lists, so only membership is
        // checked.
        Assert.Contains(looks.virusBody!.Sprite, looks.bodies);
        Assert.Contains(looks.virusDetails!.Sprite, looks.details);
        var tube = minigame.GetComponentInChildren<ToolController>()!;
        Assert.Same(minigame.helper, tube.helper);

        run.Host.Press(run.ScreenOf(tube.GetComponent<SpriteRenderer>()!.Bounds.Center));
        run.Host.Step();
        Assert.True(tube.isActive);
        var wounds = minigame.interactables.Where(s => s.Name.StartsWith("Wound")).ToArray();
        run.MoveHeld(wounds[0].Transform.Position);
        // A short touch is not enough: the scrape heals only after it has been rubbed a while.
        run.Host.StepSeconds(WoundsMinigame.SecondsToHeal / 2f);
        Assert.False(wounds[0].done);
        // Together with the half period before, the scrape has now been rubbed for 1.5 times the
        // healing time.
        run.Host.StepSeconds(WoundsMinigame.SecondsToHeal);
        Assert.True(wounds[0].done);
        var healed = wounds[0].GetComponent<SpriteRenderer>()!;
        Assert.Equal("healed", healed.Sprite!.Name);
        float shown = healed.Color.A;
        run.MoveHeld(germ.Transform.Position, 0.1f);
        run.Host.StepSeconds(WoundsMinigame.SecondsToHeal * 1.5f);
        Assert.True(germ.done);
        Assert.False(germ.GameObject.ActiveSelf);
        // While the germ was being rubbed the healed scrape lost at least 0.05 of its alpha but
        // had not vanished yet, so the fade runs on after healing.
        Assert.InRange(healed.Color.A, 0.01f, shown - 0.05f);

        foreach (var wound in wounds.Skip(1))
        {
            run.MoveHeld(wound.Transform.Position);
            run.Host.StepSeconds(WoundsMinigame.SecondsToHeal * 1.5f);
        }
        run.Host.Release();
        Assert.All(minigame.interactables, s => Assert.True(s.done));
        // All targets are done, yet the minigame has not ended at this point; the end comes in
        // later frames.
        Assert.Equal(0, run.MinigameEnds);

        run.WaitForLevelEnd();
        Assert.Equal(1, run.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
        Assert.False(minigame.helper!.GameObject.ActiveSelf);
        Assert.False(tube.Enabled);
    }
}
