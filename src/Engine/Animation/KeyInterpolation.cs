namespace LittleStable.Engine;

/// <summary>How a curve moves from one keyframe to the next; the earlier key of a segment decides.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key (a step).</summary>
    Constant,

    /// <summary>Eases in and out (smoothstep) between the two values.</summary>
    Smooth,

    /// <summary>A cubic Hermite spline using this key's out tangent and the next key's in tangent.</summary>
    Hermite,
}
