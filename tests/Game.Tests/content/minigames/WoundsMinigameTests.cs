using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class WoundsMinigameTests
{
    [Fact]
    public void RubbingCreamOnEveryScrapeAndTheGermHealsThemAndEndsTheLevel()
    {
        using var play = new MinigameLevelPlay(WoundsMinigame.Template());
        var minigame = play.WaitForStart(WoundsMinigame.Name);
        Assert.Equal(WoundsMinigame.WoundPositions.Length + 1, minigame.TotalInteractableAmount);
        var germ = minigame.interactables.Single(s => s.Name == "Germ");
        var looks = germ.GetComponent<VirusGenerator>()!;
        Assert.Contains(looks.virusBody!.Sprite, looks.bodies);
        Assert.Contains(looks.virusDetails!.Sprite, looks.details);
        var tube = minigame.GetComponentInChildren<ToolController>()!;
        Assert.Same(minigame.helper, tube.helper);

        play.Host.Press(play.ScreenOf(tube.GetComponent<SpriteRenderer>()!.Bounds.Center));
        play.Host.Step();
        Assert.True(tube.isActive);
        var wounds = minigame.interactables.Where(s => s.Name.StartsWith("Wound")).ToArray();
        play.MoveHeld(wounds[0].Transform.Position);
        // A short touch is not enough: the scrape heals only after it has been rubbed a while.
        play.Host.StepSeconds(WoundsMinigame.SecondsToHeal / 2f);
        Assert.False(wounds[0].done);
        play.Host.StepSeconds(WoundsMinigame.SecondsToHeal);
        Assert.True(wounds[0].done);
        var healed = wounds[0].GetComponent<SpriteRenderer>()!;
        Assert.Equal("healed", healed.Sprite!.Name);
        float shown = healed.Color.A;
        play.MoveHeld(germ.Transform.Position, 0.1f);
        play.Host.StepSeconds(WoundsMinigame.SecondsToHeal * 1.5f);
        Assert.True(germ.done);
        Assert.False(germ.GameObject.ActiveSelf);
        Assert.InRange(healed.Color.A, 0.01f, shown - 0.05f);

        foreach (var wound in wounds.Skip(1))
        {
            play.MoveHeld(wound.Transform.Position);
            play.Host.StepSeconds(WoundsMinigame.SecondsToHeal * 1.5f);
        }
        play.Host.Release();
        Assert.All(minigame.interactables, s => Assert.True(s.done));
        Assert.Equal(0, play.MinigameEnds);

        play.WaitForLevelEnd();
        Assert.Equal(1, play.MinigameEnds);
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
        Assert.False(minigame.helper!.GameObject.ActiveSelf);
        Assert.False(tube.Enabled);
    }
}
