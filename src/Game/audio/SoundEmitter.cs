using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A pooled object that plays one sound through the audio source beside it.</summary>
public sealed class SoundEmitter : Component
{
    private AudioSource _audioSource = null!;
    private int playCount;

    /// <summary>Raised with this emitter when its sound has ended (or its fade-out completed).</summary>
    public event Action<SoundEmitter>? OnSoundFinishedPlaying;

    /// <summary>The audio source this emitter drives.</summary>
    public AudioSource AudioSource => _audioSource;

    /// <summary>Fetches the audio source (adding one when the object has none) and turns off its play-at-start.</summary>
    protected override void OnCreate()
    {
        _audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _audioSource.PlayOnAwake = false;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> with the settings at the position, looping or not; a one-shot
    /// raises <see cref="OnSoundFinishedPlaying"/> when its length has elapsed. Nothing happens without a clip.
    /// </summary>
    public void PlayAudioClip(AudioClip? clip, SO_AudioConfiguration? settings, bool hasToLoop, Vector3 position = default)
    {
        if (clip is null) return;
        playCount++;
        _audioSource.Clip = clip;
        settings?.ApplyTo(_audioSource);
        Transform.Position = new Vector2(position.X, position.Y);
        _audioSource.Loop = hasToLoop;
        _audioSource.Time = 0f;
        _audioSource.Play();
        if (!hasToLoop) StartRoutine(FinishedPlaying(clip.Length));
    }

    /// <summary>Plays the music clip looping at the origin from <paramref name="startTime"/> (when within the clip) and fades it in to 1.</summary>
    public void FadeMusicIn(AudioClip? musicClip, SO_AudioConfiguration? settings, float duration, float startTime = 0f)
    {
        PlayAudioClip(musicClip, settings, true);
        _audioSource.Volume = 0f;
        if (musicClip is not null && startTime <= musicClip.Length) _audioSource.Time = startTime;
        CustomTween.Instance?.Fade(_audioSource, duration, 1f);
    }

    /// <summary>Fades the volume to 0 and then reports the fade-out complete; returns the playback time at the start of the fade.</summary>
    public float FadeMusicOut(float duration)
    {
        float time = _audioSource.Time;
        var tween = CustomTween.Instance;
        if (tween is not null) StartRoutine(CompleteFadeOut(tween.FadeAsync(_audioSource, duration, 0f), playCount));
        return time;
    }

    /// <summary>Raises <see cref="OnSoundFinishedPlaying"/>.</summary>
    public void OnFadeOutComplete() => NotifyBeingDone();

    /// <summary>The clip on the audio source.</summary>
    public AudioClip? GetClip() => _audioSource.Clip;

    /// <summary>Resumes after a pause.</summary>
    public void Resume() => _audioSource.UnPause();

    /// <summary>Pauses.</summary>
    public void Pause() => _audioSource.Pause();

    /// <summary>Stops at once.</summary>
    public void Stop() => _audioSource.Stop();

    /// <summary>A looping sound stops looping and ends at the end of its current pass; a one-shot is left alone.</summary>
    public void Finish()
    {
        if (!_audioSource.Loop) return;
        _audioSource.Loop = false;
        float remaining = (_audioSource.Clip?.Length ?? 0f) - _audioSource.Time;
        StartRoutine(FinishedPlaying(remaining));
    }

    /// <summary>True while the audio source plays.</summary>
    public bool IsPlaying() => _audioSource.IsPlaying;

    /// <summary>True when the audio source loops.</summary>
    public bool IsLooping() => _audioSource.Loop;

    /// <summary>Waits the clip's length of game time, then reports the sound done.</summary>
    public IEnumerator FinishedPlaying(float clipLength)
    {
        yield return Wait.Seconds(clipLength);
        NotifyBeingDone();
    }

    /// <summary>Raises <see cref="OnSoundFinishedPlaying"/> with this emitter.</summary>
    public void NotifyBeingDone() => OnSoundFinishedPlaying?.Invoke(this);

    private IEnumerator CompleteFadeOut(Task<bool> fade, int fadedPlay)
    {
        // Waiting in a routine keeps the completion on the main thread, inside the frame.
        yield return Wait.Until(() => fade.IsCompleted);
        // The emitter may have been handed out for another sound meanwhile.
        if (fade.IsCompletedSuccessfully && fade.Result && fadedPlay == playCount) OnFadeOutComplete();
    }
}
