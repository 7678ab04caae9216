namespace LittleStable.Engine;

/// <summary>
/// Plays a clip. Playback time runs on the game clock (scaled by pitch), so lengths and ends behave
/// the same with or without a sound device; a device backend, when present, follows the source.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private float panStereo;
    private float time;

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed and pitch (1 is normal); kept between 0.01 and 3.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0.01f, 3f); }

    /// <summary>Stereo position from −1 (left) to 1 (right).</summary>
    public float PanStereo { get => panStereo; set => panStereo = Math.Clamp(value, -1f, 1f); }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Start again from the beginning at the end of the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when the component starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group the source plays through (by name), or null for the master.</summary>
    public string? OutputGroup { get; set; }

    /// <summary>True while the clip is playing (not paused, not finished).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => time;
        set => time = Clip is null ? 0f : Math.Clamp(value, 0f, Clip.Length);
    }

    /// <summary>Raised when playback starts, stops, pauses or jumps, so a device backend can follow.</summary>
    public event Action<AudioSource>? PlaybackChanged;

    /// <summary>Raised for each one-shot clip played over the source.</summary>
    public event Action<AudioSource, AudioClip, float>? OneShotPlayed;

    /// <summary>Plays the clip from the current time (from the start when it had finished).</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!IsPlaying && !IsPaused) time = Math.Clamp(time, 0f, Clip.Length) >= Clip.Length ? 0f : time;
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

    /// <summary>Plays a clip over whatever the source plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => OneShotPlayed?.Invoke(this, clip, volumeScale);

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

    /// <summary>A source that is disabled stops.</summary>
    protected override void OnDisable()
    {
        if (IsPlaying || IsPaused) Stop();
    }
}
