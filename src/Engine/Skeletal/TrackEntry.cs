namespace LittleStable.Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>: where it is,
/// whether it loops, how it mixes in, and its start, complete and end notifications.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        AnimationEnd = animation.Duration;
    }

    /// <summary>The track the entry is on.</summary>
    public int TrackIndex { get; }

    /// <summary>The animation played.</summary>
    public SkeletonAnimation Animation { get; }

    /// <summary>Whether it starts over at <see cref="AnimationEnd"/>; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds played since the entry became current (not wrapped by looping).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The animation time one pass ends at: the animation's duration in seconds.</summary>
    public float AnimationEnd { get; }

    /// <summary>The time within the animation being shown.</summary>
    public float AnimationTime
    {
        get
        {
            if (AnimationEnd <= 0f) return 0f;
            if (!Loop) return Math.Min(TrackTime, AnimationEnd);
            return TrackTime % AnimationEnd;
        }
    }

    /// <summary>Whether at least one whole pass has been played.</summary>
    public bool IsComplete => TrackTime >= AnimationEnd;

    /// <summary>Speed of this entry (multiplied with the state's).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// For a queued entry, the previous entry's track time at which this one starts; for an entry
    /// added to an empty track, seconds to wait before it starts.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds over which this entry fades in from the one it replaced.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the fade-in played.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out under this one, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised when the entry becomes current.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised each time a pass ends (every loop for a looping entry, once otherwise).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry is replaced, cleared or has faded out.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for each animation event passed.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Whether a zero-length pass has already been reported complete.</summary>
    internal bool ReportedEmptyPass { get; set; }

    /// <summary>Whether the next event scan includes events at the very start.</summary>
    internal bool FreshStart { get; set; } = true;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <summary>The entry's animation and track.</summary>
    public override string ToString() => $"{Animation.Name} (track {TrackIndex})";
}
