namespace LittleStable.Engine;

/// <summary>
/// An engine facility (physics, UI events, tweens, animation, drawing) plugged into its steps of the
/// frame. Each override runs once at its place in <see cref="Runtime.Step"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The runtime the system belongs to.</summary>
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Advances the simulation by one fixed step (after every component's fixed step).</summary>
    public virtual void FixedStep() { }

    /// <summary>Delivers pointer presses on colliders and UI events.</summary>
    public virtual void PointerEvents() { }

    /// <summary>Advances tweens and animation by the frame time.</summary>
    public virtual void Animate() { }

    /// <summary>Draws the frame.</summary>
    public virtual void Render() { }

    /// <summary>Told just before an object is destroyed, so the system can drop what it keeps of it.</summary>
    public virtual void ObjectDestroyed(GameObject go) { }
}
