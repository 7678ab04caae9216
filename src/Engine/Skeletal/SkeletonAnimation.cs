namespace LittleStable.Engine;

/// <summary>A named animation of a skeleton: its timelines, its events and how long one pass lasts.</summary>
public sealed class SkeletonAnimation
{
    private readonly List<SkeletonEvent> events = new();
    private float? duration;

    /// <summary>Creates an empty animation.</summary>
    public SkeletonAnimation(string name) => Name = name;

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    /// <summary>The timelines, applied in order.</summary>
    public List<SkeletonTimeline> Timelines { get; } = new();

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    /// <summary>Seconds one pass lasts: as authored, else the time of the last key or event.</summary>
    public float Duration
    {
        get => duration ?? Math.Max(
            Timelines.Select(t => t.Duration).DefaultIfEmpty(0f).Max(),
            events.Count == 0 ? 0f : events[^1].Time);
        set => duration = Math.Max(0f, value);
    }

    /// <summary>Adds an event, kept in time order.</summary>
    public void AddEvent(SkeletonEvent e)
    {
        int at = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(at, e);
    }

    /// <summary>Sets the skeleton's animated properties to their values at a time (within one pass).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in Timelines) timeline.Apply(skeleton, time);
    }
}
