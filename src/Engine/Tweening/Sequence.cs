namespace LittleStable.Engine;

/// <summary>
/// Tweens placed on a timeline and played as one tween: <see cref="Append"/> after what is there,
/// <see cref="Join"/> alongside the last placed one, <see cref="Insert"/> at a time, plus intervals
/// and callbacks. Members begin (and read their start values) when the timeline reaches them; a
/// frame that skips past members still finishes each on its end value, in timeline order. The
/// sequence's own easing is not applied: members keep theirs. Members must be placed before the
/// sequence begins. The sequence stops silently when its target or any member's target is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Member)> members = new();
    private float lastPlaced;
    private float cursor;
    private int currentRound;

    /// <summary>The members with their start times on the timeline, in timeline order.</summary>
    public IReadOnlyList<(float At, Tween Member)> Members => members;

    /// <summary>Places a tween after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places a tween at the same start time as the last placed one.</summary>
    public Sequence Join(Tween tween) => Insert(lastPlaced, tween);

    /// <summary>Places a tween at <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (HasBegun) throw new InvalidOperationException("Members must be placed before the sequence begins.");
        if (tween == this || tween.Parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("An endless tween cannot be placed in a sequence.", nameof(tween));
        if (tween.HasBegun) throw new ArgumentException("The tween has already begun playing.", nameof(tween));
        at = Math.Max(0f, at);
        tween.Parent = this;
        int index = members.Count;
        while (index > 0 && members[index - 1].At > at) index--;
        members.Insert(index, (at, tween));
        lastPlaced = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <summary>Appends a pause of <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds) => Append(new IntervalTween(seconds));

    /// <summary>Appends a callback, run when the timeline reaches it.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs a callback when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        var call = new IntervalTween(0f);
        call.Completed += callback;
        var placed = lastPlaced;
        Insert(at, call);
        lastPlaced = placed;
        return this;
    }

    /// <inheritdoc />
    protected internal override bool IsTargetGone
    {
        get
        {
            if (IsGone(Target)) return true;
            foreach (var (_, member) in members)
                if (member.IsTargetGone) return true;
            return false;
        }
    }

    /// <summary>Whether this sequence, or a sequence within it, animates <paramref name="target"/>.</summary>
    internal bool Animates(object target)
    {
        foreach (var (_, member) in members)
            if (ReferenceEquals(member.Target, target) || (member is Sequence inner && inner.Animates(target))) return true;
        return false;
    }

    /// <summary>Measures the timeline again, in case members were changed (or filled, for inner sequences) after being placed.</summary>
    protected override void Begin()
    {
        float end = 0f;
        foreach (var (at, member) in members)
            if (member.Loops >= 0) end = Math.Max(end, at + member.TotalDuration);
        Duration = end;
    }

    /// <inheritdoc />
    protected override void Render(float progress, int round)
    {
        float time = progress * Duration;
        if (round != currentRound)
        {
            bool wasMirrored = LoopType == LoopType.Yoyo && currentRound % 2 == 1;
            bool nowMirrored = LoopType == LoopType.Yoyo && round % 2 == 1;
            // Finish the round that ended in its own direction, so skipped members land on their values.
            Seek(wasMirrored ? 0f : Duration);
            if (!nowMirrored)
            {
                if (!wasMirrored) Seek(0f);
                foreach (var (_, member) in members) member.ResetCompletion();
            }
            currentRound = round;
        }
        Seek(time);
    }

    private void Seek(float time)
    {
        if (time >= cursor)
        {
            foreach (var (at, member) in members)
            {
                if (member.IsKilled || (time < at && !member.HasBegun)) continue;
                member.Goto(time - at, forward: true);
            }
        }
        else
        {
            for (int i = members.Count - 1; i >= 0; i--)
            {
                var (at, member) = members[i];
                if (member.IsKilled || !member.HasBegun) continue;
                member.Goto(time - at, forward: false);
            }
        }
        cursor = time;
    }
}
