namespace LittleStable.Engine;

/// <summary>
/// A sound output. Each <see cref="AudioSource"/> has at most one voice on the device; the
/// <see cref="AudioSystem"/> tells the device what the source does, once per frame, so the source
/// (and its playback time on the game clock) stays the authority and the device only follows it.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts (or restarts) the source's voice with a clip from <paramref name="startTime"/> seconds.</summary>
    void Play(AudioSource source, AudioClip clip, float startTime);

    /// <summary>Pauses the source's voice, keeping its position.</summary>
    void Pause(AudioSource source);

    /// <summary>Resumes the source's paused voice.</summary>
    void Resume(AudioSource source);

    /// <summary>Stops the source's voice.</summary>
    void Stop(AudioSource source);

    /// <summary>Moves the source's voice to <paramref name="time"/> seconds into its clip.</summary>
    void Seek(AudioSource source, float time);

    /// <summary>Sets the voice's linear volume (already scaled by the mixer and mute).</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Sets the voice's pitch (1 is normal).</summary>
    void SetPitch(AudioSource source, float pitch);

    /// <summary>Sets the voice's stereo position, −1 left to 1 right.</summary>
    void SetPan(AudioSource source, float pan);

    /// <summary>Whether the voice starts again at the end of its clip.</summary>
    void SetLoop(AudioSource source, bool loop);

    /// <summary>Plays a clip once over the source, at a linear volume, independent of its voice.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Stops the source's voice and frees what the device holds for it.</summary>
    void Release(AudioSource source);

    /// <summary>Called once per frame, after every voice has been told its state (streams refill here).</summary>
    void Update();
}
