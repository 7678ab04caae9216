namespace LittleStable.Engine;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force, integrated over the next fixed step (newtons, newton-metres).</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds): velocity changes by impulse / mass at once.</summary>
    Impulse,
}
