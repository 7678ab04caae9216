using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Scales a screen-space canvas with the window: the layout is authored at <see cref="ReferenceResolution"/>
/// and the scale factor blends, on a logarithmic scale, between matching the window's width
/// (<see cref="MatchWidthOrHeight"/> 0) and its height (1). The default 0.5 keeps both a 4:3 and a
/// 21:9 window usable: neither axis of the reference layout is squeezed by more than the square root
/// of the aspect change.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The resolution the layout is authored at.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the window width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window pixels per canvas unit for a window of the given size.</summary>
    public float ScaleFactorFor(int width, int height)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float logWidth = MathF.Log2(Math.Max(1, width) / ReferenceResolution.X);
        float logHeight = MathF.Log2(Math.Max(1, height) / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
