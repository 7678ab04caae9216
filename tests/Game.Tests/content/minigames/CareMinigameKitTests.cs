using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CareMinigameKitTests
{
    [Fact]
    public void AnIdlePlayerIsShownTheToolFirstThenASpotAndTheHandHidesOnTouch()
    {
        using var play = new MinigameLevelPlay(WoundsMinigame.Template());
        var minigame = play.WaitForStart(WoundsMinigame.Name);
        var helper = minigame.helper!;
        var hand = helper.Transform.Find("Hand")!.GameObject;
        Assert.False(hand.ActiveSelf);

        Assert.True(play.Host.StepUntil(() => helper.showingHelp, helper.waitSecondsToHelp + 1f));
        play.Host.Step(2);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(WoundsMinigame.ToolHome, helper.Transform.Position);

        var tube = minigame.GetComponentInChildren<ToolController>()!;
        play.Host.Press(play.ScreenOf(tube.GetComponent<SpriteRenderer>()!.Bounds.Center));
        play.Host.Step(2);
        play.Host.Release();
        play.Host.Step(2);
        Assert.False(hand.ActiveSelf);

        Assert.True(play.Host.StepUntil(() => helper.showingHelp, helper.waitSecondsToHelp + 1f));
        play.Host.Step(2);
        Assert.True(hand.ActiveSelf);
        Assert.Contains(helper.Transform.Position, minigame.interactables.Select(s => s.Transform.Position));
    }

    [Theory]
    [InlineData(WoundsMinigame.Name)]
    [InlineData(FliesMinigame.Name)]
    [InlineData(SpikesMinigame.Name)]
    public void TheTableGivesEachTemplateByItsName(string name)
    {
        Assert.Contains(name, MinigameTemplates.Names);
        Assert.Equal(name, MinigameTemplates.Create(name)!.Name);
    }

    [Fact]
    public void ANameWithoutATemplateFindsNothing() => Assert.Null(MinigameTemplates.Create("wounds"));
}
