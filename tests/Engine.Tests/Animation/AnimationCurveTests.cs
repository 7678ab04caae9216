/*
 * Checks how AnimationCurve samples values before, between and after its keys, including on a
 * curve with no keys.
 */
namespace LittleStable.Engine.Tests;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 2f)]
    [InlineData(KeyInterpolation.Linear, 0f, 2f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 4f)]
    [InlineData(KeyInterpolation.Linear, 1f, 6f)]
    [InlineData(KeyInterpolation.Linear, 9f, 6f)]
    [InlineData(KeyInterpolation.Constant, 0.999f, 2f)]
    [InlineData(KeyInterpolation.Constant, 1f, 6f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 2.625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 4f)]
    public void SamplesEndpointsExactlyAndInterpolatesBetween(KeyInterpolation interpolation, float time, float expected)
    {
        // Keys are passed latest first, so the curve has to order them by time. The earlier key's
        // interpolation shapes the segment: Smooth at 0.25 weighs 3t² - 2t³ = 0.15625, and 2 + 4 *
        // 0.15625 = 2.625.
        var curve = new AnimationCurve(new Keyframe(1f, 6f), new Keyframe(0f, 2f, interpolation));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void HermiteFollowsTheTangents()
    {
        // Slope 4 out of (0, 0) and into (1, 4) makes the straight line v = 4t.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Hermite, 0f, 4f), new Keyframe(1f, 4f, KeyInterpolation.Linear, 4f));
        Assert.Equal(1f, curve.Evaluate(0.25f), 5);
        // A curve without keys yields 0 instead of throwing.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
