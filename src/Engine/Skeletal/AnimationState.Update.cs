/*
 * Moves the tracks' entries through time and poses a skeleton from the result. Update advances
 * each current entry, ends finished fades and swaps in queued entries that are due; Apply moves no
 * time, so it shows what the last Update or track change left. Advance queues events and
 * completions in the shared pending queue, and Update drains it only after its loop, so listeners
 * that change tracks don't disturb the iteration.
 */
namespace LittleStable.Engine;

public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds: time, fades, queued entries, events.</summary>
    public void Update(float deltaTime)
    {
        float delta = deltaTime * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null) continue;
            float step = delta * entry.TimeScale;
            Advance(entry, step);

            if (entry.MixingFrom is { } from)
            {
                // Time is moved directly, not through Advance, so an entry fading out reports no
                // more events or completions. The absolute value below lets a fade finish even
                // when time runs backwards.
                from.TrackTime += delta * from.TimeScale;
                entry.MixTime += Math.Abs(delta);
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    Notify(from, ended: true);
                }
            }

            if (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                // The overshoot carries into the next entry: with a delay of 1 and a track time of
                // 1.05, it starts 0.05 seconds in.
                float leftover = entry.TrackTime - next.Delay;
                Replace(i, next);
                Advance(next, leftover);
            }
        }
        Drain();
    }

    /// <summary>
    /// Poses the skeleton: the setup pose, then every track in order (fading entries blended with
    /// the entries they fade into), then the bones' world matrices.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            // A negative time means the entry is still waiting out its delay, so it must not pose
            // anything yet.
            if (entry is null || entry.TrackTime < 0f) continue;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                // Both animations must start from the pose the lower tracks left; without the
                // restore, bones keyed only by the old one would leak into the new one's pose.
                basePose = skeleton.Capture(basePose);
                from.Animation.Apply(skeleton, from.AnimationTime);
                fromPose = skeleton.Capture(fromPose);
                skeleton.Restore(basePose);
                entry.Animation.Apply(skeleton, entry.AnimationTime);
                skeleton.BlendFrom(fromPose, Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f));
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
        skeleton.UpdateWorldTransform();
    }

    private void Advance(TrackEntry entry, float step)
    {
        float before = entry.TrackTime;
        float after = before + step;
        entry.TrackTime = after;
        // Returning before FreshStart is cleared keeps events at time 0 due for when the entry
        // really starts.
        if (after < 0f || step < 0f) return;
        bool fromStart = entry.FreshStart;
        entry.FreshStart = false;
        before = Math.Max(0f, before);
        float duration = entry.AnimationEnd;

        passed.Clear();
        var events = entry.Animation.Events;
        if (entry.Loop && duration > 0f)
        {
            // With duration 1, a step from 0.9 to 2.1 checks passes 0 to 2; an event at 0.2 is
            // tried at 0.2, 1.2 and 2.2, and only 1.2 fires.
            long firstPass = (long)MathF.Floor(before / duration);
            long lastPass = (long)MathF.Floor(after / duration);
            for (long pass = firstPass; pass <= lastPass; pass++)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    var e = events[i];
                    float at = pass * duration + e.Time;
                    // An event at the very end of a loop is the same moment as the next pass's start.
                    if (e.Time >= duration && pass < lastPass) continue;
                    if (Passed(at, before, after, fromStart)) passed.Add((at, e));
                }
            }
        }
        else
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (Passed(e.Time, before, after, fromStart)) passed.Add((e.Time, e));
            }
        }
        foreach (var (_, e) in passed) QueueEvent(entry, e);

        int completions;
        if (duration <= 0f)
        {
            // An animation without length completes once, not on every update.
            completions = entry.ReportedEmptyPass ? 0 : 1;
            entry.ReportedEmptyPass = true;
        }
        else if (entry.Loop)
        {
            // Counts the loop ends crossed: 0.9 to 2.1 with duration 1 gives 2.
            completions = (int)Math.Min(int.MaxValue, MathF.Floor(after / duration) - MathF.Floor(before / duration));
        }
        else
        {
            completions = before < duration && after >= duration ? 1 : 0;
        }
        for (int c = 0; c < completions; c++) QueueComplete(entry);
    }

    private void QueueEvent(TrackEntry entry, SkeletonEvent e) => pending.Enqueue(new Notice(NoticeKind.Event, entry, e));

    private void QueueComplete(TrackEntry entry) => pending.Enqueue(new Notice(NoticeKind.Complete, entry, null));

    /// <summary>
    /// Excluding the lower bound stops an event on the border of two steps from firing twice; the
    /// first step includes it, or events at time 0 would be lost.
    /// </summary>
    private static bool Passed(float at, float before, float after, bool includeStart) =>
        at <= after && (at > before || (includeStart && at == before));
}
