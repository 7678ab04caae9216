/*
 * Checks a tracker's on-screen count against a care rig that supplies the minigame, its spots and
 * the channel their completions arrive on. One test walks a single tracker through hidden, shown
 * and hidden again, so each assertion depends on the count left by the calls before it.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class InteractableTrackerTests
{
    [Fact]
    public void TheTotalIsTheNumberOfActiveSpotsAtCreationAndOnlyShownCompletionsCount()
    {
        using var rig = new CareRig(activeSpots: 3, inactiveSpots: 2);
        var tracker = rig.Host.Instantiate(new ObjectTemplate("tracker", _ =>
        {
            var go = GameObject.CreateUI("tracker");
            go.AddComponent<Canvas>();
            var tracker = go.AddComponent<InteractableTracker>();
            tracker.interactableEventChannel = rig.SpotChannel;
            tracker.minigameController = rig.Minigame;
            tracker.countText = GameObject.CreateUI("count", go.Transform).AddComponent<UiText>();
            return go;
        })).GetComponent<InteractableTracker>()!;
        // Ten differs from the three active spots, so the expected 0/3 shows that the total does
        // not come from this amount.
        rig.Minigame.InteractableAmount = 10;
        rig.Host.Step();

        Assert.Equal("0/3", tracker.countText!.Text);
        Assert.False(tracker.trackerCanvas!.Enabled);
        rig.SpotChannel.InvokeActionCompleted(0);
        Assert.Equal("0/3", tracker.countText.Text);

        tracker.ShowTracker();
        // The repeated show guards against listening twice: two completions must read 2/3, not
        // 4/3.
        tracker.ShowTracker();
        Assert.True(tracker.trackerCanvas.Enabled);
        rig.SpotChannel.InvokeActionCompleted(0);
        rig.SpotChannel.InvokeActionCompleted(0);
        Assert.Equal("2/3", tracker.countText.Text);

        tracker.HideTracker();
        rig.SpotChannel.InvokeActionCompleted(0);
        Assert.Equal("2/3", tracker.countText.Text);
        Assert.False(tracker.trackerCanvas.Enabled);
    }
}
