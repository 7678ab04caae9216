namespace LittleStable.Engine;

/// <summary>
/// The device used without sound hardware (and headless): it plays nothing and remembers what each
/// voice was told. Lengths and playback times live on the sources, on the game clock, so every
/// timing behaves exactly as with a real device.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, AudioVoiceState> voices = new();

    /// <summary>The voices the device holds, by source.</summary>
    public IReadOnlyDictionary<AudioSource, AudioVoiceState> Voices => voices;

    /// <summary>How many one-shot clips were asked for.</summary>
    public int OneShotCount { get; private set; }

    /// <inheritdoc />
    public void Play(AudioSource source, AudioClip clip, float startTime)
    {
        var voice = VoiceOf(source);
        voice.Clip = clip;
        voice.StartTime = startTime;
        voice.Playing = true;
        voice.Paused = false;
    }

    /// <inheritdoc />
    public void Pause(AudioSource source)
    {
        var voice = VoiceOf(source);
        if (!voice.Playing) return;
        voice.Playing = false;
        voice.Paused = true;
    }

    /// <inheritdoc />
    public void Resume(AudioSource source)
    {
        var voice = VoiceOf(source);
        if (!voice.Paused) return;
        voice.Paused = false;
        voice.Playing = true;
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        var voice = VoiceOf(source);
        voice.Playing = false;
        voice.Paused = false;
    }

    /// <inheritdoc />
    public void Seek(AudioSource source, float time) => VoiceOf(source).StartTime = time;

    /// <inheritdoc />
    public void SetVolume(AudioSource source, float volume) => VoiceOf(source).Volume = volume;

    /// <inheritdoc />
    public void SetPitch(AudioSource source, float pitch) => VoiceOf(source).Pitch = pitch;

    /// <inheritdoc />
    public void SetPan(AudioSource source, float pan) => VoiceOf(source).Pan = pan;

    /// <inheritdoc />
    public void SetLoop(AudioSource source, bool loop) => VoiceOf(source).Loop = loop;

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => OneShotCount++;

    /// <inheritdoc />
    public void Release(AudioSource source) => voices.Remove(source);

    /// <inheritdoc />
    public void Update() { }

    /// <summary>Forgets every voice.</summary>
    public void Dispose() => voices.Clear();

    private AudioVoiceState VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            voice = new AudioVoiceState();
            voices[source] = voice;
        }
        return voice;
    }
}
