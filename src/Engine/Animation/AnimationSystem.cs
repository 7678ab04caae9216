namespace LittleStable.Engine;

/// <summary>
/// Advances every enabled animator and skeleton in the animation step of the frame (after late
/// updates, before drawing), in the order they were enabled.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<IAnimated> animated = new();
    private readonly List<IAnimated> snapshot = new();

    /// <summary>The runtime's animation system, added the first time it is asked for.</summary>
    public static AnimationSystem Of(Runtime runtime) => runtime.GetSystem<AnimationSystem>() ?? runtime.AddSystem(new AnimationSystem());

    /// <inheritdoc />
    public override void Animate()
    {
        float delta = Runtime.Time.DeltaTime;
        // A listener may enable or disable animated components while this runs.
        snapshot.Clear();
        snapshot.AddRange(animated);
        foreach (var item in snapshot)
        {
            if (animated.Contains(item)) item.Animate(delta);
        }
    }

    internal void Add(IAnimated item)
    {
        if (!animated.Contains(item)) animated.Add(item);
    }

    internal void Remove(IAnimated item) => animated.Remove(item);
}
