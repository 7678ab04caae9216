namespace LittleStable.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, how the curve leaves it, and the
/// slopes (value per second) a <see cref="KeyInterpolation.Hermite"/> segment uses.
/// </summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    KeyInterpolation Interpolation = KeyInterpolation.Linear,
    float InTangent = 0f,
    float OutTangent = 0f);
