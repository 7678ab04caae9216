using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Ramps an audio source's volume over time without blocking the caller.</summary>
public sealed class CustomTween : Singleton<CustomTween>
{
    /// <summary>
    /// Moves the source's volume linearly from its current value to <paramref name="targetVolume"/>
    /// over <paramref name="duration"/> seconds of game time, one step per frame; completes with true
    /// when done (at once, leaving the volume alone, for a duration of 0 or less). A source destroyed
    /// mid-fade ends the fade with false.
    /// </summary>
    public async Task<bool> FadeAsync(AudioSource audioSource, float duration, float targetVolume)
    {
        double elapsed = 0;
        float start = audioSource.Volume;
        while (elapsed < duration)
        {
            if (audioSource.IsDestroyed) return false;
            elapsed += Time.DeltaTime;
            double progress = Math.Clamp(elapsed / duration, 0.0, 1.0);
            // The last step is set outright so the ramp lands exactly on the target.
            audioSource.Volume = progress >= 1.0 ? targetVolume : (float)(start + progress * (targetVolume - start));
            await new NextFrame();
        }
        return true;
    }

    /// <summary>Starts a fade and returns at once; the caller is not told when it ends.</summary>
    public void Fade(AudioSource audioSource, float duration, float targetVolume) => _ = FadeAsync(audioSource, duration, targetVolume);
}
