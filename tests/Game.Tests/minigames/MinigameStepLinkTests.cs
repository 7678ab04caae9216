/*
 * Runs two chained spot minigames under one root and checks the hand-over between them. The first
 * reports its end on firstDone, which the link is given; the inactive second step then wakes, has
 * its spots ordered above the first's and starts. The second reports on the level's channel. Each
 * step has its own spot channel, so a completion in one is not counted by the other.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MinigameStepLinkTests
{
    /// <summary>
    /// Makes one spot per given order under a new child of parent, all reporting to the same
    /// channel. These orders are what the lifting in the test starts from.
    /// </summary>
    private static GameObject Spots(Transform parent, SO_DefaultEventChannel channel, params int[] orders)
    {
        var spots = new GameObject("spots", parent);
        foreach (int order in orders)
        {
            var spot = new GameObject($"spot{order}", spots.Transform);
            spot.AddComponent<BoxCollider2D>();
            spot.AddComponent<SpriteRenderer>().SortingOrder = order;
            spot.AddComponent<Interactable>().interactableChannel = channel;
        }
        return spots;
    }

    [Fact]
    public void TheSecondStepWakesWhenTheFirstEndsDrawsAboveItAndReportsToTheLevel()
    {
        using var host = new HeadlessHost();
        var levelChannel = new SO_DefaultEventChannel();
        int levelHeard = 0;
        levelChannel.CompletedAction += _ => levelHeard++;
        var firstDone = new SO_DefaultEventChannel();
        var firstSpots = new SO_DefaultEventChannel();
        var nextSpots = new SO_DefaultEventChannel();
        InteractablesMinigameController first = null!, next = null!;
        host.Instantiate(new ObjectTemplate("two steps", _ =>
        {
            var root = new GameObject("two steps");
            first = root.AddComponent<InteractablesMinigameController>();
            first.InteractablesParent = Spots(root.Transform, firstSpots, 2, 7).Transform;
            first.interactableChannel = firstSpots;
            first.minigameChannel = firstDone;
            first.useHelper = false;
            var step = new GameObject("next", root.Transform);
            next = step.AddComponent<InteractablesMinigameController>();
            next.InteractablesParent = Spots(step.Transform, nextSpots, 0, 1).Transform;
            next.interactableChannel = nextSpots;
            next.minigameChannel = levelChannel;
            next.useHelper = false;
            // Switched off while the template is being built, so the second step sleeps until the
            // first one ends.
            step.SetActive(false);
            var link = root.AddComponent<MinigameStepLink>();
            link.firstStepChannel = firstDone;
            link.firstStep = first;
            link.nextStep = next;
            return root;
        }));
        // On base 0 the first step's spots keep 2 and 7, so its highest order is 7. The second
        // step's 0 and 1 are later lifted by 8, to 8 and 9.
        first.SetRenderingOrder(0);
        first.StartMinigame();
        host.Step(3);
        Assert.Equal(2, first.TotalInteractableAmount);
        Assert.False(next.GameObject.ActiveSelf);

        first.interactables.ForEach(s => s.InteractableCompleted());
        host.StepSeconds(0.6f);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.Equal([8, 9], next.interactables.Select(s => s.GetComponent<SpriteRenderer>()!.SortingOrder));
        host.Step(3);
        Assert.True(next.isActive);
        // The first step ended on its own channel, so the level has heard nothing yet.
        Assert.Equal(0, levelHeard);

        next.interactables.ForEach(s => s.InteractableCompleted());
        host.StepSeconds(0.6f);
        Assert.Equal(1, levelHeard);
    }
}
