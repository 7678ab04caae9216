using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The persistent full-screen fade used by the tutorial and the cheats: a UI image whose alpha is the
/// fade level (0 shows the scene, 1 covers it). A new request cancels the running fade.
/// </summary>
public sealed class Fade : Singleton<Fade>
{
    /// <summary>The full-screen image; its colour's alpha is the fade level.</summary>
    public Image? image;

    /// <summary>Seconds a fade lasts after its delay.</summary>
    public float timeFade = 2f;

    /// <summary>Maps fade progress 0..1 to a blend factor (clamped to [0, 1] where it is used).</summary>
    public Func<float, float> curve = t => t;

    /// <summary>Starts with the scene fully visible, keeping the image's colour.</summary>
    protected override void OnStart()
    {
        if (image is not null) image.Color = image.Color.WithAlpha(0f);
    }

    /// <summary>Covers the screen after <paramref name="delay"/> seconds; <paramref name="action"/> runs when covered.</summary>
    public void FadeIn(float delay, Action? action)
    {
        StopAllRoutines();
        StartRoutine(FadeRoutine(0f, 1f, delay, action));
    }

    /// <summary>Runs <paramref name="action"/> at once, then clears the screen after <paramref name="delay"/> seconds.</summary>
    public void FadeOut(float delay, Action? action)
    {
        StopAllRoutines();
        action?.Invoke();
        StartRoutine(FadeRoutine(1f, 0f, delay, null));
    }

    private IEnumerator FadeRoutine(float from, float to, float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        float t = 0f;
        do
        {
            // A zero length fade jumps straight to its end instead of dividing by zero.
            t = timeFade > 0f ? t + Time.DeltaTime / timeFade : 1f;
            if (image is not null) image.Color = image.Color.WithAlpha(from + (to - from) * Math.Clamp(curve(t), 0f, 1f));
            yield return null;
        }
        while (t < 1f);
        action?.Invoke();
    }
}
