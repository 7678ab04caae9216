using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Plays every sound of the game: effects on pooled emitters registered under keys, music on one
/// emitter at a time with a cross-fade, and the master, music and effect volumes as mixer levels.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The emitter pool.</summary>
    public SO_SoundEmitterPool? _pool;

    /// <summary>Emitters created at start.</summary>
    public int _initialSize = 10;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel? _SFXEventChannel;

    /// <summary>The music channel.</summary>
    public SO_AudioEventChannel? _musicEventChannel;

    /// <summary>The effects volume channel.</summary>
    public SO_FloatEventChannel? _SFXVolumeEventChannel;

    /// <summary>The music volume channel.</summary>
    public SO_FloatEventChannel? _musicVolumeEventChannel;

    /// <summary>The master volume channel (the sound switch).</summary>
    public SO_FloatEventChannel? _masterVolumeEventChannel;

    /// <summary>The mixer exposing "MasterVolume", "MusicVolume" and "SFXVolume".</summary>
    public AudioMixer? audioMixer;

    /// <summary>The last master volume received (0 to 1).</summary>
    public float _masterVolume = 1f;

    /// <summary>The last music volume received (0 to 1).</summary>
    public float _musicVolume = 1f;

    /// <summary>The last effects volume received (0 to 1).</summary>
    public float _sfxVolume = 1f;

    private SoundEmitterVault _soundEmitterVault = new();
    private SoundEmitter? _musicSoundEmitter;
    private bool subscribed;

    /// <summary>The effects playing, by key.</summary>
    public SoundEmitterVault Vault => _soundEmitterVault;

    /// <summary>The emitter of the current music track, or none.</summary>
    public SoundEmitter? MusicEmitter => _musicSoundEmitter;

    /// <summary>Makes the vault, prewarms the pool and keeps the pool's root under this object.</summary>
    protected override void OnCreate()
    {
        _soundEmitterVault = new SoundEmitterVault();
        if (_pool is null)
        {
            Log.Error("AudioManager has no emitter pool; no sound can play.");
            return;
        }
        _pool.Prewarm(_initialSize);
        _pool.SetParent(Transform);
    }

    /// <summary>Subscribes the eight handlers.</summary>
    protected override void OnEnable()
    {
        // Subscribing once per enabled period keeps a re-enabled manager from answering twice.
        if (subscribed) return;
        subscribed = true;
        if (_SFXEventChannel is not null)
        {
            _SFXEventChannel.OnAudioPlayRequested += PlayAudioClip;
            _SFXEventChannel.OnAudioStopRequested += StopAudio;
            _SFXEventChannel.OnAudioFinishRequested += FinishAudio;
        }
        if (_musicEventChannel is not null)
        {
            _musicEventChannel.OnAudioPlayRequested += PlayMusicTrack;
            _musicEventChannel.OnAudioStopRequested += StopMusic;
        }
        if (_masterVolumeEventChannel is not null) _masterVolumeEventChannel.OnEventRaised += ChangeMasterVolume;
        if (_musicVolumeEventChannel is not null) _musicVolumeEventChannel.OnEventRaised += ChangeMusicVolume;
        if (_SFXVolumeEventChannel is not null) _SFXVolumeEventChannel.OnEventRaised += ChangeSFXVolume;
    }

    /// <summary>Removes exactly the eight handlers (disabling precedes destruction).</summary>
    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        if (_SFXEventChannel is not null)
        {
            _SFXEventChannel.OnAudioPlayRequested -= PlayAudioClip;
            _SFXEventChannel.OnAudioStopRequested -= StopAudio;
            _SFXEventChannel.OnAudioFinishRequested -= FinishAudio;
        }
        if (_musicEventChannel is not null)
        {
            _musicEventChannel.OnAudioPlayRequested -= PlayMusicTrack;
            _musicEventChannel.OnAudioStopRequested -= StopMusic;
        }
        if (_masterVolumeEventChannel is not null) _masterVolumeEventChannel.OnEventRaised -= ChangeMasterVolume;
        if (_musicVolumeEventChannel is not null) _musicVolumeEventChannel.OnEventRaised -= ChangeMusicVolume;
        if (_SFXVolumeEventChannel is not null) _SFXVolumeEventChannel.OnEventRaised -= ChangeSFXVolume;
    }

    /// <summary>Stores the master volume and sets "MasterVolume".</summary>
    public void ChangeMasterVolume(float newVolume)
    {
        _masterVolume = newVolume;
        SetGroupVolume("MasterVolume", _masterVolume);
    }

    /// <summary>Stores the music volume and sets "MusicVolume".</summary>
    public void ChangeMusicVolume(float newVolume)
    {
        _musicVolume = newVolume;
        SetGroupVolume("MusicVolume", _musicVolume);
    }

    /// <summary>Stores the effects volume and sets "SFXVolume".</summary>
    public void ChangeSFXVolume(float newVolume)
    {
        _sfxVolume = newVolume;
        SetGroupVolume("SFXVolume", _sfxVolume);
    }

    /// <summary>Sets a mixer parameter from a normalized volume; an unknown name logs an error.</summary>
    public void SetGroupVolume(string parameterName, float normalizedVolume)
    {
        if (audioMixer is null || !audioMixer.HasParameter(parameterName))
        {
            Log.Error(AudioMixer.ParameterNotFound);
            return;
        }
        audioMixer.SetFloat(parameterName, NormalizedToMixerValue(normalizedVolume));
    }

    /// <summary>A mixer parameter as a normalized volume; 0, with an error logged, for an unknown name.</summary>
    public float GetGroupVolume(string parameterName)
    {
        if (audioMixer is null || !audioMixer.HasParameter(parameterName))
        {
            Log.Error(AudioMixer.ParameterNotFound);
            return 0f;
        }
        audioMixer.GetFloat(parameterName, out float rawVolume);
        return MixerValueToNormalized(rawVolume);
    }

    /// <summary>A normalized volume in decibels: (v − 1) × 80, so 1 is 0 dB and 0 is −80 dB.</summary>
    public float NormalizedToMixerValue(float normalizedValue) => (normalizedValue - 1f) * 80f;

    /// <summary>A decibel level as a normalized volume: m / 80 + 1.</summary>
    public float MixerValueToNormalized(float mixerValue) => mixerValue / 80f + 1f;

    /// <summary>Plays an effect on a pooled emitter and returns its new key.</summary>
    public AudioKey PlayAudioClip(AudioClip? audioClip, SO_AudioConfiguration? settings, bool loop, Vector3 position = default)
    {
        if (_pool is null) return AudioKey.Invalid;
        var soundEmitter = _pool.Request();
        soundEmitter.PlayAudioClip(audioClip, settings, loop, position);
        if (!loop) soundEmitter.OnSoundFinishedPlaying += OnSoundEmitterFinishedPlaying;
        return _soundEmitterVault.Add(audioClip, soundEmitter);
    }

    /// <summary>Stops the sound of a key at once and returns its emitter; false for a key the vault does not hold.</summary>
    public bool StopAudio(AudioKey audioCueKey)
    {
        if (!_soundEmitterVault.Get(audioCueKey, out var soundEmitter)) return false;
        StopAndCleanEmitter(soundEmitter!);
        _soundEmitterVault.Remove(audioCueKey);
        return true;
    }

    /// <summary>Lets the looping sound of a key end after its current pass; false, with a warning, for an unknown key.</summary>
    public bool FinishAudio(AudioKey audioCueKey)
    {
        if (!_soundEmitterVault.Get(audioCueKey, out var soundEmitter))
        {
            Log.Warning("Finishing an AudioCue was requested, but the AudioCue was not found.");
            return false;
        }
        // Only a loop gets the end handler here: a one-shot has had it since it started.
        if (!soundEmitter!.IsLooping()) return true;
        soundEmitter.Finish();
        soundEmitter.OnSoundFinishedPlaying += OnSoundEmitterFinishedPlaying;
        return true;
    }

    /// <summary>Plays a music track looping at the origin, cross-fading from the one playing; music has no key.</summary>
    public AudioKey PlayMusicTrack(AudioClip? audioClip, SO_AudioConfiguration? audioConfiguration, bool isLoop, Vector3 positionInSpace)
    {
        if (_pool is null) return AudioKey.Invalid;
        const float fadeDuration = 2f;
        float startTime = 0f;
        if (_musicSoundEmitter is not null && _musicSoundEmitter.IsPlaying())
        {
            if (_musicSoundEmitter.GetClip() == audioClip) return AudioKey.Invalid;
            startTime = _musicSoundEmitter.FadeMusicOut(fadeDuration);
        }
        else if (_musicSoundEmitter is not null)
        {
            // A stopped track being replaced would otherwise stay out of the pool for good.
            StopMusicEmitter(_musicSoundEmitter);
        }
        _musicSoundEmitter = _pool.Request();
        _musicSoundEmitter.FadeMusicIn(audioClip, audioConfiguration, 1f, startTime);
        _musicSoundEmitter.OnSoundFinishedPlaying += StopMusicEmitter;
        return AudioKey.Invalid;
    }

    /// <summary>Stops the current music at once (no fade); false when none plays. The key is not used.</summary>
    public bool StopMusic(AudioKey key)
    {
        if (_musicSoundEmitter is null || !_musicSoundEmitter.IsPlaying()) return false;
        _musicSoundEmitter.Stop();
        return true;
    }

    /// <summary>Stops the music; an entry point for a cut-scene or an animation event.</summary>
    public void TimelineInterruptsMusic() => StopMusic(AudioKey.Invalid);

    /// <summary>Stops an emitter and returns it to the pool.</summary>
    public void StopAndCleanEmitter(SoundEmitter soundEmitter)
    {
        if (!soundEmitter.IsLooping()) soundEmitter.OnSoundFinishedPlaying -= OnSoundEmitterFinishedPlaying;
        soundEmitter.Stop();
        _pool?.Return(soundEmitter);
    }

    /// <summary>An effect ended by itself: its emitter goes back to the pool and its keys are dropped.</summary>
    public void OnSoundEmitterFinishedPlaying(SoundEmitter soundEmitter)
    {
        StopAndCleanEmitter(soundEmitter);
        // The emitter will serve other sounds; an old key must not stop them.
        _soundEmitterVault.RemoveEmitter(soundEmitter);
    }

    /// <summary>A music emitter whose fade-out completed: it detaches itself and goes back to the pool.</summary>
    public void StopMusicEmitter(SoundEmitter soundEmitter)
    {
        soundEmitter.OnSoundFinishedPlaying -= StopMusicEmitter;
        soundEmitter.Stop();
        _pool?.Return(soundEmitter);
        if (_musicSoundEmitter == soundEmitter) _musicSoundEmitter = null;
    }
}
