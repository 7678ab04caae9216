using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The constant-rate alpha transition shared by the tool actions.</summary>
public static class AlphaSteps
{
    /// <summary>
    /// Moves every renderer's alpha towards the target at <paramref name="rate"/> per second, other
    /// channels kept, waiting for the end of the frame after each step; ends when the first renderer's
    /// alpha equals the target at the start of a step.
    /// </summary>
    public static IEnumerator Towards(SpriteRenderer[] renderers, float target, float rate)
    {
        while (renderers.Length > 0 && renderers[0].Color.A != target)
        {
            float step = Time.DeltaTime * rate;
            foreach (var renderer in renderers)
                renderer.Color = renderer.Color.WithAlpha(MoveTowards(renderer.Color.A, target, step));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The value moved by at most <paramref name="maxStep"/> towards the target, landing on it when closer.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
