namespace LittleStable.Engine;

/// <summary>A state of an animator controller: the clip it plays, at what speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state playing a clip (or nothing).</summary>
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The clip played; a state without one holds the properties as they are.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of the state, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The transitions out, tried in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Adds a transition to a state and returns it.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        Transitions.Add(transition);
        return transition;
    }
}
