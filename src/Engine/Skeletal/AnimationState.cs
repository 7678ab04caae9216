namespace LittleStable.Engine;

/// <summary>
/// Plays named animations of a skeleton on tracks. Track 0 is the base; higher tracks are applied
/// over it and win where they key the same bones. Each track has a current entry and a queue:
/// <see cref="SetAnimation"/> replaces what plays (fading over the mix time, if any), and
/// <see cref="AddAnimation"/> queues an entry after the last one. Start, complete, end and animation
/// events are raised after the state has finished its own changes, so listeners may set animations.
/// </summary>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly Dictionary<(string From, string To), float> mixes = new();
    // Notices queue as plain values, not closures, so a looping track reporting its rounds makes no garbage.
    private readonly Queue<Notice> pending = new();
    private readonly List<(float Time, SkeletonEvent Event)> passed = new();
    private SkeletonPose? basePose;
    private SkeletonPose? fromPose;
    private bool draining;

    /// <summary>Creates a state for a skeleton's animations.</summary>
    public AnimationState(SkeletonData data)
    {
        Data = data;
        DefaultMix = data.DefaultMix;
    }

    /// <summary>The skeleton whose animations are played.</summary>
    public SkeletonData Data { get; }

    /// <summary>Speed of every track (1 = as authored).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds one animation fades into the next unless <see cref="SetMix"/> says otherwise (the skeleton's <see cref="SkeletonData.DefaultMix"/> to begin with); 0 switches at once.</summary>
    public float DefaultMix { get; set; }

    /// <summary>The current entry of each track (null for an empty track).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>Raised when any entry becomes current.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when any entry completes a pass.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when any entry ends.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for every animation event passed.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Sets the fade time from one animation to another.</summary>
    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = Math.Max(0f, seconds);

    /// <summary>The fade time from one animation to another.</summary>
    public float GetMix(string from, string to) => mixes.TryGetValue((from, to), out var mix) ? mix : DefaultMix;

    /// <summary>The current entry of a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>
    /// Plays an animation on a track now, replacing the current entry and dropping the queue. An
    /// unknown name is logged and changes nothing (null is returned).
    /// </summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var animation = Find(animationName);
        if (animation is null || track < 0) return null;
        var entry = new TrackEntry(track, animation, loop);
        Replace(track, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the track's last entry. It starts when the previous entry has played
    /// <paramref name="delay"/> seconds; a delay of 0 or less counts from the previous entry's end
    /// (for a looping one, the end of the pass playing now), so 0 starts it as the previous one ends.
    /// On an empty track it becomes current and waits <paramref name="delay"/> seconds before it plays.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var animation = Find(animationName);
        if (animation is null || track < 0) return null;
        var last = GetCurrent(track);
        if (last is null)
        {
            var first = new TrackEntry(track, animation, loop) { TrackTime = -Math.Max(0f, delay) };
            Replace(track, first);
            Drain();
            return first;
        }
        while (last.Next is not null) last = last.Next;
        var entry = new TrackEntry(track, animation, loop);
        if (delay <= 0f)
        {
            float end = last.AnimationEnd;
            if (last.Loop && end > 0f && last == tracks[track] && last.TrackTime > 0f)
                end = (MathF.Floor(last.TrackTime / end) + 1f) * end;
            delay = Math.Max(0f, end + delay);
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties a track: its entries end and the bones it animated return to the setup pose at the next apply.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        if (current.MixingFrom is { } from) Notify(from, ended: true);
        current.MixingFrom = null;
        current.Next = null;
        tracks[track] = null;
        Notify(current, ended: true);
        Drain();
    }

    /// <summary>Empties every track.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    private SkeletonAnimation? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) Log.Warning($"Skeleton '{Data.name}' has no animation '{name}'.");
        return animation;
    }

    private void Replace(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        var current = tracks[track];
        if (current is not null)
        {
            current.Next = null;
            if (current.MixingFrom is { } older)
            {
                current.MixingFrom = null;
                Notify(older, ended: true);
            }
            float mix = current.TrackTime >= 0f ? GetMix(current.Animation.Name, entry.Animation.Name) : 0f;
            if (mix > 0f)
            {
                entry.MixDuration = mix;
                entry.MixingFrom = current;
            }
            else
            {
                Notify(current, ended: true);
            }
        }
        tracks[track] = entry;
        pending.Enqueue(new Notice(NoticeKind.Start, entry, null));
    }

    private void Notify(TrackEntry entry, bool ended)
    {
        if (!ended) return;
        pending.Enqueue(new Notice(NoticeKind.End, entry, null));
    }

    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            while (pending.TryDequeue(out var notice)) Deliver(notice);
        }
        finally
        {
            draining = false;
        }
    }

    private void Deliver(Notice notice)
    {
        var entry = notice.Entry;
        switch (notice.Kind)
        {
            case NoticeKind.Start:
                entry.RaiseStart();
                Start?.Invoke(entry);
                break;
            case NoticeKind.End:
                entry.RaiseEnd();
                End?.Invoke(entry);
                break;
            case NoticeKind.Complete:
                entry.RaiseComplete();
                Complete?.Invoke(entry);
                break;
            case NoticeKind.Event:
                entry.RaiseEvent(notice.Event!);
                Event?.Invoke(entry, notice.Event!);
                break;
        }
    }

    private enum NoticeKind
    {
        Start,
        End,
        Complete,
        Event,
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
