using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Makes and controls tweens on the current runtime. <c>Tweens.To(getter, setter, end, duration)</c>
/// animates any float, vector or colour, so a fade of anything with an alpha is one line; the
/// extension methods of <see cref="RendererTweens"/> and <see cref="TransformTweens"/> cover the usual targets.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.Of(Runtime.Current ?? throw new InvalidOperationException("No runtime is running."));

    /// <summary>Tweens a float from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        System.Add(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens a 2D vector from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        System.Add(new ValueTween<Vector2>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens a colour, all four channels, from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        System.Add(new ValueTween<Color>(getter, setter, end, duration, static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t)));

    /// <summary>Tweens only the alpha of a colour property, keeping its other channels as they are at each step.</summary>
    public static ValueTween<float> Alpha(Func<Color> getter, Action<Color> setter, float end, float duration) =>
        To(() => getter().A, a => setter(getter() with { A = a }), end, duration);

    /// <summary>An empty sequence to fill with Append, Join and Insert.</summary>
    public static Sequence Sequence() => System.Add(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of game time.</summary>
    public static IntervalTween Call(float delay, Action callback)
    {
        var call = System.Add(new IntervalTween(delay));
        call.Completed += callback;
        return call;
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/> (and sequences animating it); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => System.Kill(targetOrId, complete);

    /// <summary>Whether a tween with that target or id is playing or waiting.</summary>
    public static bool IsTweening(object targetOrId) => System.IsTweening(targetOrId);

    /// <summary>Kills every tween of the current runtime.</summary>
    public static void KillAll(bool complete = false) => System.KillAll(complete);
}
