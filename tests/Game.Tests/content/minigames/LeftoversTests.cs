/*
 * Plays pairs of minigames in one level and checks that sprites left over from the first do not
 * hide the spots of the second. VisitEveryStep hands each controller to the callback in play
 * order; those of the first game are only collected, and their remaining sprites are compared with
 * the spots once the next game runs.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class LeftoversTests
{
    [Theory]
    [InlineData(PerfumeMinigame.Name, WoundsMinigame.Name)]
    [InlineData(PerfumeMinigame.Name, DropsMinigame.Name)]
    [InlineData(HoovesMinigame.Name, PerfumeMinigame.Name)]
    [InlineData(HoovesMinigame.Name, WoundsMinigame.Name)]
    [InlineData(BubblesMinigame.Name, HoovesMinigame.Name)]
    [InlineData(SpidersMinigame.Name, DropsMinigame.Name)]
    public void WhileTheNextMinigameRunsNothingOfTheFinishedOneCoversItsSpots(string first, string next)
    {
        using var run = new CareLevelRun(MinigameTemplates.Create(first)!, MinigameTemplates.Create(next)!);
        var finished = new List<InteractablesMinigameController>();
        run.VisitEveryStep(step =>
        {
            // A minigame may consist of nested controllers, so a step also belongs to the next
            // game when a parent controller bears its name.
            bool isNext = step.GameObject.Name == next || step.GetComponentInParent<InteractablesMinigameController>() is { } owner && owner.GameObject.Name == next;
            if (!isNext)
            {
                finished.Add(step);
                return;
            }
            // Well after the first minigame's end, while the child plays the next.
            run.Host.StepSeconds(2.5f);
            // Only sprites that can really cover a spot count: enabled, with a picture, on the
            // spot layer, and above 0.05 alpha, which lets an almost finished fade pass.
            var leftovers = finished.SelectMany(f => f.GetComponentsInChildren<SpriteRenderer>())
                .Where(r => r.IsActiveAndEnabled && r.Sprite is not null && r.Color.A > 0.05f && r.SortingLayerName == CareMinigameKit.SpotLayer)
                .ToList();
            foreach (var spot in step.interactables)
            {
                var area = spot.GetComponent<SpriteRenderer>()!.Bounds;
                var covering = leftovers.Where(r => r.Bounds.Overlaps(area)).Select(r => r.GameObject.Name).ToList();
                Assert.True(covering.Count == 0, $"{string.Join(", ", covering)} of {first} still cover {spot.GameObject.Name} of {next}");
            }
        });
    }
}
