namespace LittleStable.Engine;

/// <summary>
/// A small authored animation: curves that set properties of an object tree over
/// <see cref="Length"/> seconds, optionally looping, and events called at points of the timeline.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>Creates a clip.</summary>
    public AnimationClip(string name, float length, bool loop, IEnumerable<ClipCurve>? curves = null, IEnumerable<AnimationEvent>? events = null)
    {
        this.name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Curves = (curves ?? []).ToArray();
        Events = (events ?? []).OrderBy(e => e.Time).ToArray();
    }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>The animated properties.</summary>
    public IReadOnlyList<ClipCurve> Curves { get; }

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>The time within one pass that a playing time maps to: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0f) return 0f;
        if (!Loop) return Math.Clamp(time, 0f, Length);
        float wrapped = time % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }

    /// <summary>
    /// Adds the events whose times fall in the played span (<paramref name="from"/>, <paramref name="to"/>]
    /// (also at <paramref name="from"/> itself when <paramref name="includeFrom"/>), once per pass crossed.
    /// </summary>
    internal void CollectEvents(float from, float to, bool includeFrom, List<AnimationEvent> into)
    {
        if (Events.Count == 0 || to < from) return;
        if (!Loop || Length <= 0f)
        {
            for (int i = 0; i < Events.Count; i++)
                if (Passed(Events[i].Time, from, to, includeFrom)) into.Add(Events[i]);
            return;
        }

        long firstPass = (long)MathF.Floor(from / Length);
        long lastPass = (long)MathF.Floor(to / Length);
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < Events.Count; i++)
                if (Passed(pass * Length + Events[i].Time, from, to, includeFrom)) into.Add(Events[i]);
        }
    }

    private static bool Passed(float at, float from, float to, bool includeFrom) =>
        at <= to && (at > from || (includeFrom && at == from));
}
