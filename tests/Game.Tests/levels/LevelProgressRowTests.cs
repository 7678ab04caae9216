/*
 * Runs a care level of three minigames and checks the row of badges that shows its progress. The
 * first test phase reads the icons, ticks and badge positions while the wounds game is waiting for
 * play; the second finishes that game and expects just the first badge to change.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LevelProgressRowTests
{
    [Fact]
    public void EachMinigameHasAFaintPictureThatFillsWhenItIsDoneAndTheRowStaysClearOfPlay()
    {
        using var run = new CareLevelRun(1024, 768, WoundsMinigame.Template(), FliesMinigame.Template(), DropsMinigame.Template());
        var row = run.Host.Runtime.FindObjectOfType<LevelProgressRow>()!;
        Assert.Equal(["cream_tube", "swatter", "towel_dry"], row.icons.Select(i => i.Sprite!.Name));
        var wounds = run.WaitForStart(WoundsMinigame.Name);
        Assert.All(row.icons, i => Assert.Equal(LevelProgressRow.PendingAlpha, i.Color.A));
        Assert.All(row.ticks, t => Assert.False(t.ActiveSelf));

        // Nothing to play lies under the row.
        var rowOnScreen = row.badges.Select(b => b.RectTransform.ScreenRect).ToList();
        foreach (var minigame in run.Host.Runtime.FindObjectsOfType<InteractablesMinigameController>())
            foreach (var renderer in minigame.interactables.SelectMany(s => s.GetComponentsInChildren<SpriteRenderer>()))
            {
                // World y grows upwards and screen y downwards, so the top left corner on screen
                // comes from the smallest x and the largest y.
                var min = run.ScreenOf(new Vector2(renderer.Bounds.Min.X, renderer.Bounds.Max.Y));
                var max = run.ScreenOf(new Vector2(renderer.Bounds.Max.X, renderer.Bounds.Min.Y));
                var spot = new Rect(min, max - min);
                Assert.DoesNotContain(rowOnScreen, badge => badge.Overlaps(spot));
            }

        // The copied list keeps the loop valid even if completing a spot changes the minigame's
        // own list.
        foreach (var spot in wounds.interactables.ToList()) spot.InteractableCompleted();
        Assert.True(run.Host.StepUntil(() => run.MinigameEnds == 1, 3f));
        // Exact end values are compared next, so the fill and the badge's scaling must have
        // settled within this half second.
        run.Host.StepSeconds(0.5f);
        Assert.Equal([1f, LevelProgressRow.PendingAlpha, LevelProgressRow.PendingAlpha], row.icons.Select(i => i.Color.A));
        Assert.Equal([true, false, false], row.ticks.Select(t => t.ActiveSelf));
        Assert.Equal(Vector2.One, row.badges[0].Transform.LocalScale);
    }
}
