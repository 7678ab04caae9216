namespace LittleStable.Engine;

/// <summary>One animated property of a skeleton over time (a bone's rotation, a slot's attachment).</summary>
public abstract class SkeletonTimeline
{
    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Sets the property to its value at a time of the animation.</summary>
    public abstract void Apply(Skeleton skeleton, float time);
}
