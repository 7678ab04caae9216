namespace LittleStable.Engine;

/// <summary>
/// Keeps the sound device in step with the enabled audio sources: once per frame, after updates
/// and routines (so fades and ends of clips of this frame are in), each source's play state,
/// position, volume through the mixer, pitch, pan and looping are sent to the device when they
/// changed. The device defaults to <see cref="SilentAudioDevice"/>.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly Dictionary<AudioSource, AudioVoiceState> sent = new();
    private IAudioDevice device;

    /// <summary>Makes the system over a device.</summary>
    public AudioSystem(IAudioDevice device) => this.device = device;

    /// <summary>The device voices play on. Replacing it releases every voice of the old one.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == device) return;
            foreach (var source in sources) device.Release(source);
            sent.Clear();
            device = value;
        }
    }

    /// <summary>The runtime's audio system, made with the silent device on first use (also mid-frame: it joins the rest of the frame's steps).</summary>
    public static AudioSystem Of(Runtime runtime) =>
        runtime.GetSystem<AudioSystem>() ?? runtime.AddSystem(new AudioSystem(new SilentAudioDevice()));

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        if (!sources.Remove(source)) return;
        sent.Remove(source);
        device.Release(source);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        device.PlayOneShot(source, clip, Math.Max(0f, volumeScale) * source.EffectiveVolume);

    /// <summary>Sends every source's changes to the device, then lets the device refill its streams.</summary>
    public override void Animate()
    {
        foreach (var source in sources) Sync(source);
        device.Update();
    }

    /// <summary>Drops the voices of sources on a destroyed object.</summary>
    public override void ObjectDestroyed(GameObject go)
    {
        foreach (var source in go.GetComponents<AudioSource>()) Unregister(source);
    }

    private void Sync(AudioSource source)
    {
        if (!sent.TryGetValue(source, out var voice))
        {
            voice = new AudioVoiceState();
            sent[source] = voice;
        }
        SyncSettings(source, voice);
        var clip = source.Clip;
        if (source.IsPlaying && clip is not null)
        {
            bool fresh = !voice.Playing && !voice.Paused || voice.Clip != clip || voice.PlayCount != source.PlayCount;
            if (fresh)
            {
                device.Play(source, clip, source.Time);
                voice.Clip = clip;
                voice.StartTime = source.Time;
            }
            else if (voice.SeekCount != source.SeekCount)
            {
                device.Seek(source, source.Time);
                voice.StartTime = source.Time;
            }
            if (!fresh && voice.Paused) device.Resume(source);
            voice.Playing = true;
            voice.Paused = false;
            voice.SeekCount = source.SeekCount;
            voice.PlayCount = source.PlayCount;
        }
        else if (source.IsPaused)
        {
            if (voice.Playing) device.Pause(source);
            voice.Playing = false;
            voice.Paused = voice.Clip is not null;
        }
        else
        {
            if (voice.Playing || voice.Paused) device.Stop(source);
            voice.Playing = false;
            voice.Paused = false;
            voice.SeekCount = source.SeekCount;
            voice.PlayCount = source.PlayCount;
        }
    }

    private void SyncSettings(AudioSource source, AudioVoiceState voice)
    {
        float volume = source.EffectiveVolume;
        if (voice.Volume != volume)
        {
            device.SetVolume(source, volume);
            voice.Volume = volume;
        }
        if (voice.Pitch != source.Pitch)
        {
            device.SetPitch(source, source.Pitch);
            voice.Pitch = source.Pitch;
        }
        if (!voice.Pan.Equals(source.PanStereo))
        {
            device.SetPan(source, source.PanStereo);
            voice.Pan = source.PanStereo;
        }
        if (voice.Loop != source.Loop || !voice.LoopSent)
        {
            device.SetLoop(source, source.Loop);
            voice.Loop = source.Loop;
            voice.LoopSent = true;
        }
    }
}
