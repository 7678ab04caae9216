namespace LittleStable.Engine;

/// <summary>
/// The authored state machine an <see cref="Animator"/> runs: parameters, states with their clips and
/// transitions, transitions from any state, and the state it starts in. Shared by every animator using it.
/// </summary>
public sealed partial class AnimatorController : DataAsset
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name = "") => this.name = name;

    /// <summary>The parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The states; the first one added is the default unless <see cref="DefaultState"/> says otherwise.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried before the current state's own, from whatever state is playing.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>The name of the state an animator enters first.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a parameter and returns the controller.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        parameters.RemoveAll(p => p.Name == name);
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>Adds a state and returns it.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        return state;
    }

    /// <summary>Adds a transition from any state and returns it.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    /// <summary>The parameter of a name, or null.</summary>
    public AnimatorParameter? FindParameter(string name) => parameters.Find(p => p.Name == name);

    /// <summary>The state an animator enters first, or null for a controller without states.</summary>
    public AnimatorState? EntryState => (DefaultState is null ? null : FindState(DefaultState)) ?? (states.Count > 0 ? states[0] : null);
}
