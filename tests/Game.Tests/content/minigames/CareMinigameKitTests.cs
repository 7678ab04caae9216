/*
 * Checks what the care minigames have in common: the hand that helps an idle player, tools that
 * return to their place, templates found by name, and a waiting minigame that stays out of sight.
 * The scene tests build a CareLevelRun from one or two templates, step simulated time until a
 * state is reached and then read transforms and sprites. The name lookups run without a level.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CareMinigameKitTests
{
    [Fact]
    public void AnIdlePlayerIsShownTheToolFirstThenASpotAndTheHandHidesOnTouch()
    {
        using var run = new CareLevelRun(WoundsMinigame.Template());
        var minigame = run.WaitForStart(WoundsMinigame.Name);
        var helper = minigame.helper!;
        // The hand hides by going see-through.
        var hand = helper.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, hand.Color.A);

        // The limit follows the helper's own waiting time plus one second, so the test still fits
        // if that wait is changed.
        Assert.True(run.Host.StepUntil(() => helper.showingHelp, helper.waitSecondsToHelp + 1f));
        run.Host.Step(2);
        Assert.Equal(1f, hand.Color.A);
        Assert.Equal(WoundsMinigame.ToolHome, helper.Transform.Position);

        var tube = minigame.GetComponentInChildren<ToolController>()!;
        // A press and release on the tube, without a drag, is enough to hide the hand and to move
        // the next hint on from the tool to a spot.
        run.Host.Press(run.ScreenOf(tube.GetComponent<SpriteRenderer>()!.Bounds.Center));
        run.Host.Step(2);
        run.Host.Release();
        run.Host.Step(2);
        Assert.Equal(0f, hand.Color.A);

        Assert.True(run.Host.StepUntil(() => helper.showingHelp, helper.waitSecondsToHelp + 1f));
        run.Host.Step(2);
        Assert.Equal(1f, hand.Color.A);
        Assert.Contains(helper.Transform.Position, minigame.interactables.Select(s => s.Transform.Position));
    }

    [Theory]
    [InlineData(WoundsMinigame.Name)]
    [InlineData(FliesMinigame.Name)]
    [InlineData(DropsMinigame.Name)]
    public void AToolCaughtWhileItSlidesInGoesBackToItsOwnPlaceNotWhereItWasCaught(string name)
    {
        using var run = new CareLevelRun(MinigameTemplates.Create(name)!);
        // WaitForStart is not used here because it steps a further 0.6 s, and the tool has to be
        // caught while it is still sliding.
        Assert.True(run.Host.StepUntil(() => run.Minigame(name) is { isActive: true }, 15f));
        var tool = run.Minigame(name)!.GetComponentInChildren<ToolController>()!;
        var presenter = tool.GetComponent<ObjectPresenter>()!;
        Assert.True(run.Host.StepUntil(() => presenter.fraction > 0.3f, 2f));
        var caughtAt = tool.Transform.Position;
        // Guards the premise: had the slide already ended, the checks after the release would pass
        // without testing anything.
        Assert.NotEqual(presenter.appearPosition, caughtAt);
        run.Host.Press(run.ScreenOf(tool.GetComponent<SpriteRenderer>()!.Bounds.Center));
        run.Host.Step(2);
        run.Host.Release();
        run.Host.StepSeconds(2f);
        Assert.Equal(presenter.appearPosition, tool.Transform.Position);
        Assert.Equal(presenter.appearPosition, tool.initPos);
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

    /// <summary>
    /// An unknown name gives null and not an exception, so callers have to check the result.
    /// </summary>
    [Fact]
    public void ANameWithoutATemplateFindsNothing() => Assert.Null(MinigameTemplates.Create("wounds"));

    [Theory]
    [InlineData(DropsMinigame.Name, BubblesMinigame.Name)]
    [InlineData(DropsMinigame.Name, WoundsMinigame.Name)]
    [InlineData(DropsMinigame.Name, FliesMinigame.Name)]
    [InlineData(DropsMinigame.Name, SpikesMinigame.Name)]
    [InlineData(DropsMinigame.Name, HoovesMinigame.Name)]
    [InlineData(DropsMinigame.Name, PerfumeMinigame.Name)]
    [InlineData(DropsMinigame.Name, SpidersMinigame.Name)]
    [InlineData(DropsMinigame.Name, EarBugMinigame.Name)]
    [InlineData(PerfumeMinigame.Name, DropsMinigame.Name)]
    public void DuringTheFirstMinigameNothingOfTheNextShowsInView(string first, string second)
    {
        using var run = new CareLevelRun(MinigameTemplates.Create(first)!, MinigameTemplates.Create(second)!);
        run.WaitForStart(first);
        var next = run.Minigame(second)!;
        Assert.False(next.isActive);
        Assert.All(next.interactables, s => Assert.All(s.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.Color.A)));

        // One corner gives the whole view, provided the camera is centred on the world origin: a
        // corner at (8, 4.5) makes a rectangle from (-8, -4.5) with size (16, 9).
        var corner = run.Camera.ScreenToWorld(new Vector2(run.Host.Runtime.ScreenWidth, 0f));
        var view = new Rect(-corner, corner * 2f);
        // Parts of the next minigame may be opaque as long as they are parked outside the view.
        // Collecting names makes a failure list the objects that show.
        var shown = next.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Enabled && r.Sprite is not null && r.Color.A > 0f && r.Bounds.Overlaps(view))
            .Select(r => r.GameObject.Name);
        Assert.Empty(shown);
    }
}
