using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Plays one clip on the effects channel, optionally not again while it still sounds.</summary>
public sealed class SimpleAudioClipLauncher : Component
{
    /// <summary>The clip.</summary>
    public AudioClip? audioClip;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>The settings of every play.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>Seconds added to the clip's length before the one-instance guard opens again.</summary>
    public float delayWaitforPlayAgain;

    /// <summary>The key of the last play.</summary>
    public AudioKey audioKey;

    /// <summary>The one-instance guard: a guarded play is sounding.</summary>
    public bool isPlaying;

    /// <summary>Plays the clip once (the argument does not make it loop).</summary>
    public void PlayAudioInteractable(bool loop) => Launch();

    /// <summary>Plays the clip once; with <paramref name="oneInstance"/>, not while a guarded play still sounds.</summary>
    public void PlayAudioInteractable(bool loop, bool oneInstance)
    {
        if (!oneInstance)
        {
            Launch();
            return;
        }
        if (isPlaying) return;
        Launch();
        isPlaying = true;
        StartRoutine(WaitPlayAudio(audioClip?.Length ?? 0f));
    }

    /// <summary>Asks for the last play to stop and forgets its key.</summary>
    public void StopAudioInteractable()
    {
        _audioChannel?.RaiseStopEvent(audioKey);
        audioKey = AudioKey.Invalid;
    }

    /// <summary>The guard's timer: the clip's length plus the extra delay, then the guard opens.</summary>
    public IEnumerator WaitPlayAudio(float seconds)
    {
        Log.Info($"Seconds audio: {audioClip?.Name} = {seconds.ToString(CultureInfo.InvariantCulture)}");
        yield return Wait.Seconds(seconds + delayWaitforPlayAgain);
        isPlaying = false;
    }

    /// <summary>A launcher switched off mid-wait loses its timer, so the guard opens with it.</summary>
    protected override void OnDisable() => isPlaying = false;

    private void Launch()
    {
        if (_audioChannel is null) return;
        audioKey = _audioChannel.RaisePlayEvent(audioClip, _audioConfiguration, false, Vector3.Zero);
    }
}
