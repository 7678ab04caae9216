/*
 * Plays the arm fixture's animations through AnimationState and checks entries, queueing, mixing,
 * tracks and callbacks. Make builds a state, a skeleton and a journal in which the state's
 * callbacks write one line each, so a test can compare the exact order of events. Run then
 * advances time in small steps, calling Update before Apply as a frame would. Expected poses
 * follow from the fixture: "wave" turns the arm from 0° to 90° in one second, "reach" moves it up
 * by 1, and "hold" keeps it at -90°.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class AnimationStateTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so a mix time set on a state
    /// in one test can't reach another.
    /// </summary>
    private readonly SkeletonData data = SkeletonFixture.Arm();

    private (AnimationState State, Skeleton Skeleton, List<string> Journal) Make()
    {
        // The listeners are attached before any animation is set, so the journal also catches the
        // first start.
        var state = new AnimationState(data);
        var journal = new List<string>();
        state.Start += e => journal.Add($"start {e.Animation.Name}");
        state.Complete += e => journal.Add($"complete {e.Animation.Name}");
        state.End += e => journal.Add($"end {e.Animation.Name}");
        state.Event += (e, ev) => journal.Add($"event {ev.Name}");
        return (state, new Skeleton(data), journal);
    }

    /// <summary>
    /// A step of 1/64 is exact in binary, so 0.5 s is 32 steps with no drift. The 1e-6 slack
    /// prevents an extra step from rounding; a length that isn't a multiple is rounded up, so 0.3 s
    /// runs 20 steps, or 0.3125 s.
    /// </summary>
    private static void Run(AnimationState state, Skeleton skeleton, float seconds, float step = 1f / 64f)
    {
        for (float t = 0f; t < seconds - 1e-6f; t += step)
        {
            state.Update(step);
            state.Apply(skeleton);
        }
    }

    [Theory]
    [InlineData("wave", 1f)]
    [InlineData("reach", 2f)]  // an authored duration beyond the last key
    [InlineData("hold", 0f)]
    public void EntryEndTimeIsTheAnimationDuration(string name, float duration)
    {
        var (state, _, _) = Make();
        var entry = state.SetAnimation(0, name, loop: false)!;
        Assert.Equal(duration, entry.AnimationEnd);
        Assert.Equal(data.FindAnimation(name)!.Duration, state.GetCurrent(0)!.AnimationEnd);
    }

    [Fact]
    public void AnOnceEntryCompletesOnceAndHoldsItsLastPose()
    {
        var (state, skeleton, journal) = Make();
        var entry = state.SetAnimation(0, "wave", loop: false)!;
        Run(state, skeleton, 0.5f);
        Assert.False(entry.IsComplete);
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        // The track is now at 2.5 s, but the pose is held at the 1 s end. The entry stays current
        // and no end is journaled, because nothing replaced it.
        Run(state, skeleton, 2f);
        Assert.True(entry.IsComplete);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(new[] { "start wave", "event tick", "complete wave" }, journal);
        Assert.Same(entry, state.GetCurrent(0));
    }

    [Fact]
    public void ALoopingEntryCompletesEveryPassAndFiresEventsOncePerPass()
    {
        var (state, skeleton, journal) = Make();
        var entry = state.SetAnimation(0, "wave", loop: true)!;
        Run(state, skeleton, 0.75f);
        Assert.False(entry.IsComplete);
        // Passes finish at 1 s and 2 s, while the tick at 0.25 s of a pass fires at 0.25, 1.25 and
        // 2.25 s. The pose is that of 0.5 s into the third pass: 45°, with the "fist" key just
        // reached.
        Run(state, skeleton, 1.75f); // 2.5 s in all
        Assert.True(entry.IsComplete);
        Assert.Equal(2, journal.Count(j => j == "complete wave"));
        Assert.Equal(3, journal.Count(j => j == "event tick"));
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);
    }

    [Fact]
    public void AddAnimationQueuesAfterTheCurrentEnd()
    {
        var (state, skeleton, journal) = Make();
        state.SetAnimation(0, "wave", loop: false);
        var queued = state.AddAnimation(0, "reach", loop: true, delay: 0f)!;
        // A delay of 0 is turned into the time at which the entry before it ends, here the 1 s of
        // "wave".
        Assert.Equal(1f, queued.Delay);
        Run(state, skeleton, 0.9375f);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
        // The total is 1.0625 s, so the queued entry starts with the 0.0625 s left over from
        // "wave" and no time is lost at the change.
        Run(state, skeleton, 0.125f);
        Assert.Same(queued, state.GetCurrent(0));
        Assert.Equal(0.0625f, queued.TrackTime, 4);
        Assert.Equal(new[] { "start wave", "event tick", "complete wave", "end wave", "start reach" }, journal);
        // The arm is back to its setup rotation: "reach" only moves it.
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(0.0625f, skeleton.FindBone("arm")!.Y, 4);
    }

    [Fact]
    public void AddAnimationWithADelayAndOnAnEmptyTrackWaits()
    {
        var (state, skeleton, _) = Make();
        // On an empty track the entry becomes current at once but still waits out its delay: after
        // 0.5 s it is at its start, and after 1 s it is 0.5 s in, at 45°.
        var first = state.AddAnimation(1, "wave", loop: false, delay: 0.5f)!;
        Assert.Same(first, state.GetCurrent(1));
        Run(state, skeleton, 0.5f);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Run(state, skeleton, 0.5f);
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);

        var looping = state.SetAnimation(0, "wave", loop: true)!;
        Run(state, skeleton, 1.25f);
        // Queued after a looping entry with delay 0: at the end of the pass playing now (2 s).
        var next = state.AddAnimation(0, "hold", loop: false, delay: 0f)!;
        Assert.Equal(2f, next.Delay);
        // A positive delay is kept as given and not converted, unlike the 0 above.
        var later = state.AddAnimation(0, "reach", loop: false, delay: 0.25f)!;
        Assert.Equal(0.25f, later.Delay);
        Assert.Same(next, looping.Next);
        Assert.Same(later, next.Next);
    }

    [Fact]
    public void SetAnimationReplacesAndDropsTheQueueAndUnknownNamesChangeNothing()
    {
        var (state, skeleton, journal) = Make();
        state.SetAnimation(0, "wave", loop: true);
        state.AddAnimation(0, "reach", loop: false, delay: 0f);
        var hold = state.SetAnimation(0, "hold", loop: false)!;
        Assert.Null(hold.Next);
        // "reach" was dropped from the queue before it began, so it leaves neither a start nor an
        // end in the journal.
        Assert.Equal(new[] { "start wave", "end wave", "start hold" }, journal);

        Assert.Null(state.SetAnimation(0, "fly", loop: true));
        Assert.Same(hold, state.GetCurrent(0));
        // Apply alone is enough to show the pose, since the one key of "hold" lies at time 0.
        state.Apply(skeleton);
        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void MixingBlendsFromThePreviousPoseAndEndsIt()
    {
        var (state, skeleton, journal) = Make();
        // The mix time belongs to this ordered pair and must be set before the change to "wave"
        // that uses it.
        state.SetMix("hold", "wave", 0.5f);
        state.SetAnimation(0, "hold", loop: true);
        Run(state, skeleton, 0.25f);
        var wave = state.SetAnimation(0, "wave", loop: false)!;
        Assert.NotNull(wave.MixingFrom);
        Run(state, skeleton, 0.25f);
        // Halfway through the mix: between hold (-90) and wave at 0.25 s (22.5).
        Assert.Equal((-90f + 22.5f) / 2f, skeleton.FindBone("arm")!.Rotation, 1);
        // The mix has now run 0.5625 s, past its 0.5 s, so the old entry is released and its end
        // is reported.
        Run(state, skeleton, 0.3f);
        Assert.Null(wave.MixingFrom);
        Assert.Contains("end hold", journal);
    }

    [Fact]
    public void ListenersMaySetAnimationsFromEvents()
    {
        var (state, skeleton, _) = Make();
        state.Complete += e =>
        {
            // The name check matters because the listener hears every entry complete, including
            // "hold" itself.
            if (e.Animation.Name == "wave") state.SetAnimation(0, "hold", loop: false);
        };
        state.SetAnimation(0, "wave", loop: false);
        Run(state, skeleton, 1.25f);
        Assert.Equal("hold", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void HigherTracksOverrideAndClearingReturnsToSetup()
    {
        var (state, skeleton, journal) = Make();
        state.SetAnimation(0, "reach", loop: true);
        state.SetAnimation(1, "hold", loop: true);
        // The tracks key different properties, so both show: the rotation comes from track 1 and
        // the height of 0.5 from track 0.
        Run(state, skeleton, 0.5f);
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(-90f, arm.Rotation);
        Assert.Equal(0.5f, arm.Y, 3);
        state.ClearTrack(1);
        // No Update runs in between, so "reach" is still at 0.5 s. The rotation, which no track
        // keys any more, falls back to its setup value of 0.
        state.Apply(skeleton);
        Assert.Equal(0f, arm.Rotation);
        Assert.Contains("end hold", journal);
        Assert.Equal(new Vector2(0f, 0.5f), new Vector2(arm.X, arm.Y));
    }
}
