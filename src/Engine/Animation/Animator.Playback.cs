/*
 * Steps the animator's state machine and writes the result to the object tree. Each Animate call
 * advances the playing state's time and any fade, collects the clip events passed, may take one
 * transition, applies the pose and then calls the event listeners. Play and transitions both
 * switch states through Enter, which fills the fields describing the playing state (current, time)
 * and the one fading out (from, fromTime). A non-null from means a fade is running, and its
 * duration is then above zero.
 */
namespace LittleStable.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Setters found so far, keyed by child path and property. A null value records that the object
    /// exists but lacks the property, so the search is not repeated.
    /// </summary>
    private readonly Dictionary<(string Path, string Property), Action<float>?> bindings = new();
    private readonly HashSet<(string Path, string Property)> warnedBindings = new();
    private readonly Dictionary<(string Path, string Property), float> pose = new();
    private readonly List<AnimationEvent> passedEvents = new();
    private AnimatorState? current;
    private float time;
    /// <summary>
    /// Set by Enter and cleared after the next event collection, so an event lying exactly at the
    /// start time is passed once.
    /// </summary>
    private bool justEntered;
    private AnimatorState? from;
    private float fromTime;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>The name of the state playing (the destination while cross-fading), or null before the first step.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds played in the current state (not wrapped by looping).</summary>
    public float StateTime => time;

    /// <summary>Passes of the current state's clip played: 0.5 halfway through the first, 2 after two loops.</summary>
    public float NormalizedTime
    {
        get
        {
            float length = current?.Clip?.Length ?? 0f;
            // Without a clip length the result jumps from 0 to 1 once time has passed, which lets
            // an exit time of 1 work on a state without a clip.
            return length > 0f ? time / length : (time > 0f ? 1f : 0f);
        }
    }

    /// <summary>Seconds one pass of the current state's clip lasts (0 without a clip).</summary>
    public float CurrentStateLength => current?.Clip?.Length ?? 0f;

    /// <summary>Whether a cross-fade is under way.</summary>
    public bool IsInTransition => from is not null;

    /// <summary>Switches to a state at once (no cross-fade), at a normalised time of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(state, normalizedTime * (state.Clip?.Length ?? 0f), 0f);
    }

    void IAnimated.Animate(float deltaTime)
    {
        if (controller is null) return;
        if (current is null)
        {
            if (controller.EntryState is not { } entry) return;
            Enter(entry, 0f, 0f);
        }
        var state = current!;
        float step = deltaTime * Speed;
        float before = time;
        time += step * state.Speed;
        if (from is not null)
        {
            // The fade follows the animator's speed but not the state's, so speed 0 freezes it.
            // Using the absolute step lets it finish in reverse playback too.
            fromTime += step * from.Speed;
            fadeElapsed += Math.Abs(step);
            if (fadeElapsed >= fadeDuration) from = null;
        }

        passedEvents.Clear();
        // Collected before any transition, because Enter overwrites time; events in the last span
        // of a state being left are still dispatched.
        state.Clip?.CollectEvents(before, time, justEntered, passedEvents);
        justEntered = false;

        if (from is null) TryTransition(state);
        Apply();
        Dispatch();
    }

    private void TryTransition(AnimatorState state)
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            // Any-state transitions are tested every step outside a fade, so without this check
            // one whose conditions stay true would keep restarting its own destination.
            if (t.Destination == state.Name && !t.CanTransitionToSelf) continue;
            if (Ready(t)) { Take(t); return; }
        }
        foreach (var t in state.Transitions)
        {
            if (Ready(t)) { Take(t); return; }
        }
    }

    private bool Ready(AnimatorTransition t)
    {
        // NormalizedTime is not wrapped: with an exit time of 0.75 on a looping 2 second clip,
        // this passes from 1.5 seconds onwards, in later loops as well.
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        foreach (var c in t.Conditions)
        {
            if (!c.Holds(Get(c.Parameter))) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        // Triggers are cleared before Enter raises StateEntered, so a trigger set by a handler of
        // that event is kept.
        foreach (var c in t.Conditions)
        {
            if (controller!.FindParameter(c.Parameter)?.Type == AnimatorParameterType.Trigger) values[c.Parameter] = 0f;
        }
        var destination = controller!.FindState(t.Destination);
        if (destination is not null) Enter(destination, 0f, t.Duration);
    }

    private void Enter(AnimatorState state, float startTime, float fade)
    {
        if (fade > 0f && current is not null)
        {
            from = current;
            fromTime = time;
            fadeElapsed = 0f;
            fadeDuration = fade;
        }
        else
        {
            from = null;
        }
        current = state;
        time = startTime;
        justEntered = true;
        StateEntered?.Invoke(state.Name);
    }

    private void Apply()
    {
        // The outgoing clip fills the pose first and the current clip blends over it. With an old
        // value of 10, a new one of 20 and 0.1 of 0.4 seconds faded, the weight is 0.25 and the
        // result 12.5. A property found in only one of the clips gets that clip's full value.
        pose.Clear();
        if (from?.Clip is { } fading)
        {
            float local = fading.LocalTime(fromTime);
            var fadingCurves = fading.Curves;
            for (int i = 0; i < fadingCurves.Count; i++)
            {
                var curve = fadingCurves[i];
                pose[(curve.Path, curve.Property)] = curve.Curve.Evaluate(local);
            }
        }
        if (current?.Clip is { } clip)
        {
            float weight = from is null ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            float local = clip.LocalTime(time);
            var curves = clip.Curves;
            for (int i = 0; i < curves.Count; i++)
            {
                var curve = curves[i];
                var key = (curve.Path, curve.Property);
                float value = curve.Curve.Evaluate(local);
                pose[key] = pose.TryGetValue(key, out var old) ? old + (value - old) * weight : value;
            }
        }
        foreach (var (key, value) in pose) Binding(key)?.Invoke(value);
    }

    private Action<float>? Binding((string Path, string Property) key)
    {
        if (bindings.TryGetValue(key, out var setter)) return setter;
        var target = key.Path.Length == 0 ? Transform : Transform.Find(key.Path);
        setter = target is null ? null : AnimatedProperties.Bind(target.GameObject, key.Property);
        // A missing child or property is left alone; once named in the log is enough.
        if (setter is null && warnedBindings.Add(key))
            Log.Warning($"Animator on '{GameObject.Name}' cannot animate '{key.Property}' of '{(key.Path.Length == 0 ? GameObject.Name : key.Path)}'.");
        // A missing child is not cached, so it is searched for again each step and starts
        // animating once it appears.
        if (target is not null) bindings[key] = setter;
        return setter;
    }

    private void Dispatch()
    {
        foreach (var e in passedEvents)
        {
            if (!listeners.TryGetValue(e.FunctionName, out var list)) continue;
            // Iterates over a copy, since a listener may add or remove listeners of the same
            // event.
            foreach (var listener in list.ToArray()) listener(e);
        }
    }
}
