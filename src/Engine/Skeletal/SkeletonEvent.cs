namespace LittleStable.Engine;

/// <summary>A named moment of a skeleton animation (a hoof step, a sound cue) with optional values.</summary>
public sealed record SkeletonEvent(float Time, string Name, int Int = 0, float Float = 0f, string String = "");
