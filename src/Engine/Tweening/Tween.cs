namespace LittleStable.Engine;

/// <summary>
/// Something animated over time by the <see cref="TweenSystem"/> in the tweens-and-animation step
/// of the frame: a value moving to an end value, or a <see cref="Sequence"/> of tweens. A tween
/// waits <see cref="Delay"/> seconds, then plays <see cref="Loops"/> rounds of
/// <see cref="Duration"/> seconds each; it reads its start value when its first round begins. The
/// last frame of a finished tween sets the end value exactly, whatever the frame time. A tween whose
/// <see cref="Target"/> (a component, object or transform) has been destroyed stops silently.
/// Tweens follow game time unless <see cref="UseUnscaledTime"/> is set.
/// </summary>
public abstract class Tween
{
    private bool begun;
    private TaskCompletionSource<bool>? finished;

    /// <summary>Seconds one round lasts.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds waited before the first round.</summary>
    public float Delay { get; set; }

    /// <summary>Number of rounds; -1 repeats forever (0 counts as 1).</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How rounds after the first play.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>The easing of each round; ease-out quad unless set.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>An authored easing curve (progress 0..1 to blend factor) used instead of <see cref="Ease"/> when set.</summary>
    public Func<float, float>? CustomEase { get; set; }

    /// <summary>Follow real time instead of game time (keeps playing while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The thing animated; when it is destroyed the tween stops silently.</summary>
    public object? Target { get; set; }

    /// <summary>An optional name or key to find and kill the tween by.</summary>
    public object? Id { get; set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True once the last round has ended.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed, or stopped because its target was destroyed.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Held by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>The sequence this tween belongs to (which then plays it), or null.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay plus every round; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * RoundCount;

    /// <summary>The blend factor at <paramref name="progress"/>: the custom curve when set, else the ease.</summary>
    protected float Blend(float progress) => CustomEase?.Invoke(progress) ?? Easing.Evaluate(Ease, progress);

    /// <summary>Raised once when the last round ends (also by <see cref="Kill"/> with complete).</summary>
    public event Action? Completed;

    /// <summary>Raised on every frame the tween changes its value.</summary>
    public event Action? Updated;

    internal bool HasBegun => begun;

    private int RoundCount => Math.Max(1, Loops);

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and raises
    /// <see cref="Completed"/> (an endless tween ends its current round forwards); otherwise it stays where it is.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsTargetGone) Goto(Loops < 0 ? Delay + Duration : TotalDuration, forward: true, forceEnd: true);
        MarkKilled();
    }

    /// <summary>A wait for a timed routine to yield: it resumes once the tween is complete or killed.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => !IsActive);

    /// <summary>
    /// A task for async code: true when the tween completes, false when it is killed or its target
    /// destroyed (a sequence member answers through its sequence's task). The awaiting code resumes
    /// on the main thread, not inside the tween step.
    /// </summary>
    public Task<bool> AsTask()
    {
        if (finished is null)
        {
            finished = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (IsComplete && Parent is null) finished.SetResult(true);
            else if (IsKilled) finished.SetResult(false);
        }
        return finished.Task;
    }

    /// <summary>Reads the start values; called once, when the first round begins.</summary>
    protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="progress"/> (0..1, already mirrored on yoyo rounds) of round <paramref name="round"/>.</summary>
    protected abstract void Render(float progress, int round);

    /// <summary>Whether the target, or anything this tween animates, has been destroyed.</summary>
    protected internal virtual bool IsTargetGone => IsGone(Target);

    /// <summary>Whether a target object has been destroyed.</summary>
    protected static bool IsGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying) return;
        if (IsTargetGone)
        {
            MarkKilled();
            return;
        }
        Elapsed += deltaTime;
        Goto(Elapsed, forward: true);
    }

    /// <summary>
    /// Shows the state at <paramref name="position"/> seconds from the tween's start (delay included).
    /// Reaching the end moving forwards completes the tween and raises <see cref="Completed"/> once.
    /// </summary>
    internal void Goto(float position, bool forward, bool forceEnd = false)
    {
        float played = position - Delay;
        if (played < 0f && !forceEnd)
        {
            // Only a sequence playing backwards brings a begun tween before its start.
            if (begun) Render(0f, 0);
            return;
        }
        if (!begun)
        {
            begun = true;
            Begin();
        }

        bool ends = forceEnd || Duration <= 0f || (Loops >= 0 && played >= Duration * RoundCount);
        int round;
        float progress;
        if (ends)
        {
            round = Loops < 0 ? 0 : RoundCount - 1;
            progress = 1f;
        }
        else
        {
            round = (int)MathF.Floor(played / Duration);
            progress = Math.Clamp((played - round * Duration) / Duration, 0f, 1f);
        }
        bool mirrored = LoopType == LoopType.Yoyo && round % 2 == 1;
        Render(mirrored ? 1f - progress : progress, round);
        Updated?.Invoke();
        if (ends && forward && !IsComplete)
        {
            IsComplete = true;
            Completed?.Invoke();
            if (Parent is null && !IsKilled) finished?.TrySetResult(true);
        }
    }

    private void MarkKilled()
    {
        IsKilled = true;
        finished?.TrySetResult(false);
    }

    /// <summary>Lets a sequence member complete again in the sequence's next round.</summary>
    internal void ResetCompletion() => IsComplete = false;
}
