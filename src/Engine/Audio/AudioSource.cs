namespace LittleStable.Engine;

/// <summary>
/// Plays a clip. Playback time runs on the game clock (scaled by pitch), so lengths and ends behave
/// the same with or without a sound device; the <see cref="AudioSystem"/> makes the device follow
/// the source. Volume, pitch, stereo pan, mute, looping and the playback time take effect on a
/// desktop device; the positional and effect settings in the other part of this type are kept as
/// values for the game to read.
/// </summary>
public sealed partial class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private float panStereo;
    private float time;

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? volume : Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed and pitch (1 is normal); kept between 0.01 and 3.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? pitch : Math.Clamp(value, 0.01f, 3f); }

    /// <summary>Stereo position from −1 (left) to 1 (right).</summary>
    public float PanStereo { get => panStereo; set => panStereo = float.IsNaN(value) ? panStereo : Math.Clamp(value, -1f, 1f); }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Start again from the beginning at the end of the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when the component starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group the source plays through, or null to play unmixed.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>The loudness sent to the device: 0 when muted, else volume × the gains of the group chain.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * (OutputAudioMixerGroup?.ChainGain ?? 1f);

    /// <summary>True while the clip is playing (not paused, not finished).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip; setting it moves the playback position.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Clip is null || float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, Clip.Length);
            SeekCount++;
        }
    }

    /// <summary>Counts jumps of the playback position, so the device follows a seek.</summary>
    internal int SeekCount { get; private set; }

    /// <summary>Counts starts from a stop, so the device restarts even within one frame.</summary>
    internal int PlayCount { get; private set; }

    /// <summary>Raised when playback starts, stops, pauses or resumes.</summary>
    public event Action<AudioSource>? PlaybackChanged;

    /// <summary>Plays the clip from the current time (from the start when it had finished).</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!IsPlaying && !IsPaused)
        {
            if (time >= Clip.Length) time = 0f;
            PlayCount++;
        }
        IsPlaying = true;
        IsPaused = false;
        PlaybackChanged?.Invoke(this);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        time = 0f;
        PlaybackChanged?.Invoke(this);
    }

    /// <summary>Pauses, keeping the time.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        PlaybackChanged?.Invoke(this);
    }

    /// <summary>Resumes after a pause.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        PlaybackChanged?.Invoke(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at a volume scale; needs the source enabled.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        AudioSystem.Of(GameObject.Runtime).PlayOneShot(this, clip, volumeScale);
    }

    /// <summary>Joins the audio system so the device follows this source.</summary>
    protected override void OnEnable() => AudioSystem.Of(GameObject.Runtime).Register(this);

    /// <summary>Starts playing when asked to on start.</summary>
    protected override void OnStart()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Advances the playback time on the game clock.</summary>
    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is null) return;
        float length = Clip.Length;
        time += Engine.Time.DeltaTime * pitch;
        if (time < length) return;
        if (Loop && length > 0f)
        {
            time %= length;
            return;
        }
        time = 0f;
        IsPlaying = false;
        PlaybackChanged?.Invoke(this);
    }

    /// <summary>A source that is disabled stops and leaves the device.</summary>
    protected override void OnDisable()
    {
        if (IsPlaying || IsPaused) Stop();
        AudioSystem.Of(GameObject.Runtime).Unregister(this);
    }
}
