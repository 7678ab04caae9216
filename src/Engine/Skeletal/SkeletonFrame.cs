namespace LittleStable.Engine;

/// <summary>A key of a skeleton timeline: a value at a time and the easing towards the next key.</summary>
public readonly record struct SkeletonFrame<T>(float Time, T Value, SkeletonCurve Curve = default);
