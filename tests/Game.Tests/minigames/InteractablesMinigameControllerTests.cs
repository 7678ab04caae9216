/*
 * Exercises a minigame made of spots through a care rig, which holds the headless host, the spots,
 * their channel and the Calls list of what happened in order. Tests start it through rig.Start or
 * StartMinigame, complete spots directly or through the channel, then step the host so that
 * delayed work can run. Simulated time matters: a start takes frames before completions count, and
 * the end follows the last completion by half a second.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class InteractablesMinigameControllerTests
{
    private static bool ColliderOn(Interactable spot) => spot.GetComponent<Collider2D>()!.Enabled;

    private static float Alpha(Interactable spot) => spot.GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void SpotsSwitchedOffAtCreationAreNotCountedNorActivatedButAreStillMadeInvisible()
    {
        using var rig = new CareRig(activeSpots: 2, inactiveSpots: 1, fadeIn: true);
        var activated = new List<string>();
        foreach (var spot in rig.Spots) spot.OnActivateInteractable.AddListener(() => activated.Add(spot.Name));

        // Three spots exist but one was off at creation, so both the total and the remaining
        // amount are 2.
        Assert.Equal(2, rig.Minigame.TotalInteractableAmount);
        Assert.Equal(2, rig.Minigame.InteractableAmount);
        Assert.All(rig.Spots, s => Assert.Equal(0f, Alpha(s)));

        rig.Minigame.SetRenderingOrder(0);
        rig.Start();

        Assert.Equal(["spot0", "spot1"], activated);
        // The two counted spots fade in to 1, while the third stays at 0 because it is not
        // activated.
        Assert.Equal([1f, 1f, 0f], rig.Spots.Select(Alpha));
        Assert.True(ColliderOn(rig.Spots[0]) && ColliderOn(rig.Spots[1]));
        Assert.IsType<DefaultActionsController>(rig.Spots[0].interactuableAnimator);
    }

    [Fact]
    public void RenderingOrderInitialisesTheSpotsAndReturnsTheHighestLiftedOrder()
    {
        using var rig = new CareRig(activeSpots: 3);
        // The spots are lifted to 5, 6 and 7 and the highest, 7, comes back, so a caller can place
        // the next thing above it. Without spots the base comes back unchanged, as the 4 does
        // below.
        Assert.Equal(7, rig.Minigame.SetRenderingOrder(5));
        Assert.Equal([5, 6, 7], rig.Spots.Select(s => s.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.All(rig.Spots, s => Assert.False(ColliderOn(s)));

        using var empty = new CareRig(activeSpots: 0);
        Assert.Equal(4, empty.Minigame.SetRenderingOrder(4));
    }

    [Fact]
    public void TheLastCompletionEndsTheMinigameHalfASecondLaterWithTheToolDeactivatedFirst()
    {
        using var rig = new CareRig(activeSpots: 3);
        rig.Start();
        Assert.Equal(["InitTool"], rig.Calls);

        rig.Spots[0].InteractableCompleted();
        rig.Spots[1].InteractableCompleted();
        rig.Host.StepSeconds(2f);
        Assert.DoesNotContain("minigame completed", rig.Calls);

        rig.Spots[2].InteractableCompleted();
        // 0.45 s falls short of the half-second delay and the further 0.1 s passes it, which
        // brackets the end between 0.45 and 0.55 s.
        rig.Host.StepSeconds(0.45f);
        Assert.DoesNotContain("minigame completed", rig.Calls);
        Assert.True(rig.Minigame.isActive);

        rig.Host.StepSeconds(0.1f);
        Assert.Equal(["InitTool", "DeactiveTool", "minigame completed"], rig.Calls);
        Assert.False(rig.Minigame.isActive);
        Assert.All(rig.Spots, s => Assert.False(ColliderOn(s)));
        Assert.All(rig.Spots, s => Assert.True(s.done));
    }

    [Fact]
    public void AnyCompletionCountsWhileActiveAndNoneBeforeOrAfter()
    {
        using var rig = new CareRig(activeSpots: 2);
        rig.SpotChannel.InvokeActionCompleted(7);
        rig.Minigame.StartMinigame();
        // Sent right after the start with no step between, so it is still ignored and the amount
        // stays 2.
        rig.SpotChannel.InvokeActionCompleted(7);
        Assert.Equal(2, rig.Minigame.InteractableAmount);

        rig.Host.Step(2);
        // The id plays no part: 42 and -1 match neither of the two spots, yet each lowers the
        // amount by one, from 2 to 1 to 0.
        rig.SpotChannel.InvokeActionCompleted(42);
        Assert.Equal(1, rig.Minigame.InteractableAmount);
        rig.SpotChannel.InvokeActionCompleted(-1);
        Assert.Equal(0, rig.Minigame.InteractableAmount);

        rig.Host.StepSeconds(1f);
        // Arrives after the end, when a counted completion would take the amount to -1 or report a
        // second end.
        rig.SpotChannel.InvokeActionCompleted(0);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0, rig.Minigame.InteractableAmount);
        Assert.Single(rig.Calls, c => c == "minigame completed");
    }

    [Fact]
    public void AMinigameWithoutSpotsIsNeverEndedByItself()
    {
        // The end is set off by a completion that brings the amount to 0, so starting at 0 with
        // nothing to complete leaves the minigame active.
        using var rig = new CareRig(activeSpots: 0);
        rig.Start();
        rig.Host.StepSeconds(2f);
        Assert.True(rig.Minigame.isActive);
        Assert.DoesNotContain("minigame completed", rig.Calls);
    }

    [Fact]
    public void TheHintHandIsSwitchedOnAtTheStartFollowsThePendingSpotsAndIsSwitchedOffAtTheEnd()
    {
        using var rig = new CareRig(activeSpots: 2, withHelper: true);
        var helper = rig.Helper!;
        var hand = helper.GameObject;

        rig.Start();
        Assert.True(hand.ActiveSelf);
        Assert.Equal(rig.Spots, helper.interactablesListEnabled);

        rig.Spots[1].InteractableCompleted();
        Assert.Equal([rig.Spots[0]], helper.interactablesListEnabled);

        rig.Spots[0].InteractableCompleted();
        // 0.6 s outlasts the half-second delay before the end, which is what switches the hand
        // off.
        rig.Host.StepSeconds(0.6f);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void HideMinigameSwitchesItsObjectOff()
    {
        using var rig = new CareRig(activeSpots: 1);
        rig.Minigame.HideMinigame();
        Assert.False(rig.Minigame.GameObject.ActiveSelf);
    }
}
