namespace LittleStable.Engine;

/// <summary>
/// A component that exposes its own float properties to animation clips (a UI image's fill amount,
/// a particle rate). Clips ask the components of their target object before the built-in properties.
/// </summary>
public interface IAnimatable
{
    /// <summary>A setter for the named property, or null when this component does not have it.</summary>
    Action<float>? BindAnimatedProperty(string property);
}
