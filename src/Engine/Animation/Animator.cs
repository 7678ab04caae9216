namespace LittleStable.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: holds the parameter values, plays the
/// current state's clip, takes transitions when their conditions hold, cross-fades, and calls the
/// listeners of the clip events it passes. It advances in the animation step of every frame, after
/// late updates, so parameters set in updates or routines take effect in the same frame. At most one
/// transition is taken per frame, and none while a cross-fade runs (a trigger set meanwhile waits for
/// its end). A disabled animator keeps its state and time and goes on from there when enabled again.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedParameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<AnimationEvent>>> listeners = new(StringComparer.Ordinal);
    private AnimatorController? controller;

    /// <summary>The state machine played; setting one enters its default state at the next animation step.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = null;
            from = null;
            if (value is null) return;
            foreach (var p in value.Parameters)
            {
                if (!values.ContainsKey(p.Name)) values[p.Name] = p.Type == AnimatorParameterType.Trigger ? 0f : p.DefaultValue;
            }
        }
    }

    /// <summary>Playback speed of the whole animator (1 = as authored, 0 = paused).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with a state's name when the animator enters it.</summary>
    public event Action<string>? StateEntered;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    /// <summary>A bool parameter's value (false when unknown).</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Sets a trigger: it stays set until a transition testing it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Get(name) != 0f;

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, value);

    /// <summary>An int parameter's value.</summary>
    public int GetInteger(string name) => (int)MathF.Round(Get(name));

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, value);

    /// <summary>A float parameter's value.</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>Calls <paramref name="listener"/> whenever a played clip passes an event named <paramref name="eventName"/>.</summary>
    public void AddEventListener(string eventName, Action<AnimationEvent> listener)
    {
        if (!listeners.TryGetValue(eventName, out var list)) listeners[eventName] = list = new();
        list.Add(listener);
    }

    /// <summary>Removes a listener added with <see cref="AddEventListener"/>.</summary>
    public void RemoveEventListener(string eventName, Action<AnimationEvent> listener)
    {
        if (listeners.TryGetValue(eventName, out var list)) list.Remove(listener);
    }

    /// <summary>Joins the animation step.</summary>
    protected override void OnEnable() => AnimationSystem.Of(GameObject.Runtime).Add(this);

    /// <summary>Leaves the animation step.</summary>
    protected override void OnDisable() => AnimationSystem.Of(GameObject.Runtime).Remove(this);

    private void Set(string name, float value)
    {
        if (controller is not null && controller.FindParameter(name) is null && warnedParameters.Add(name))
            Log.Warning($"Animator on '{GameObject.Name}' has no parameter '{name}'.");
        values[name] = value;
    }

    private float Get(string name) => values.TryGetValue(name, out var v) ? v : 0f;
}
