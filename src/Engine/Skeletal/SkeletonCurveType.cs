namespace LittleStable.Engine;

/// <summary>How a skeleton timeline moves from one frame to the next.</summary>
public enum SkeletonCurveType
{
    /// <summary>A straight line.</summary>
    Linear,

    /// <summary>Holds the frame's value until the next frame.</summary>
    Stepped,

    /// <summary>A cubic Bézier from (0, 0) to (1, 1) through two control points.</summary>
    Bezier,
}
