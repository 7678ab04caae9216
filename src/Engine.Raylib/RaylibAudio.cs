using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// The sound device over raylib's audio: long clips loaded from a file play as music streams (which
/// can seek and loop on their own), the rest as aliases of one shared sound per clip. Looping and
/// seeking of sound voices are done here: a looping sound is started again when it ends, and a seek
/// plays a sound made from the clip's samples from that point on. Used only once the sound device
/// opened.
/// </summary>
public sealed partial class RaylibAudio : IAudioDevice
{
    /// <summary>Clips at least this long (seconds) that come from a file are streamed.</summary>
    public const float StreamFromSeconds = 10f;

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<Sound> oneShots = new();
    private readonly Logger log;

    /// <summary>Makes the device; the raylib audio device must be open.</summary>
    public RaylibAudio(Logger log) => this.log = log;

    /// <inheritdoc />
    public void Play(AudioSource source, AudioClip clip, float startTime)
    {
        var voice = VoiceOf(source);
        if (voice.Clip != clip) voice.Unload();
        voice.Clip = clip;
        voice.Start(this, startTime);
    }

    /// <inheritdoc />
    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Pause();
    }

    /// <inheritdoc />
    public void Resume(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Resume();
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Stop();
    }

    /// <inheritdoc />
    public void Seek(AudioSource source, float time)
    {
        if (voices.TryGetValue(source, out var voice) && voice.Clip is not null) voice.Start(this, time);
    }

    /// <inheritdoc />
    public void SetVolume(AudioSource source, float volume)
    {
        var voice = VoiceOf(source);
        voice.Volume = volume;
        voice.ApplySettings();
    }

    /// <inheritdoc />
    public void SetPitch(AudioSource source, float pitch)
    {
        var voice = VoiceOf(source);
        voice.Pitch = pitch;
        voice.ApplySettings();
    }

    /// <inheritdoc />
    public void SetPan(AudioSource source, float pan)
    {
        var voice = VoiceOf(source);
        voice.Pan = pan;
        voice.ApplySettings();
    }

    /// <inheritdoc />
    public void SetLoop(AudioSource source, bool loop)
    {
        var voice = VoiceOf(source);
        voice.Loop = loop;
        voice.ApplySettings();
    }

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!TryShared(clip, out var shared)) return;
        var alias = Raylib_cs.Raylib.LoadSoundAlias(shared);
        Raylib_cs.Raylib.SetSoundVolume(alias, volume);
        Raylib_cs.Raylib.SetSoundPan(alias, ToRaylibPan(source.PanStereo));
        Raylib_cs.Raylib.SetSoundPitch(alias, source.Pitch);
        Raylib_cs.Raylib.PlaySound(alias);
        oneShots.Add(alias);
    }

    /// <inheritdoc />
    public void Release(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        voice.Stop();
        voice.Unload();
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var voice in voices.Values) voice.Update(this);
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib_cs.Raylib.IsSoundPlaying(oneShots[i])) continue;
            Raylib_cs.Raylib.UnloadSoundAlias(oneShots[i]);
            oneShots.RemoveAt(i);
        }
    }

    /// <summary>Frees every voice, one-shot and shared sound.</summary>
    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            voice.Stop();
            voice.Unload();
        }
        voices.Clear();
        foreach (var alias in oneShots) Raylib_cs.Raylib.UnloadSoundAlias(alias);
        oneShots.Clear();
        foreach (var sound in sounds.Values) Raylib_cs.Raylib.UnloadSound(sound);
        sounds.Clear();
    }

    /// <summary>raylib 5.5 takes the left channel's share as the pan (1 left, 0.5 centre, 0 right).</summary>
    internal static float ToRaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) / 2f;

    private Voice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            voices[source] = voice;
        }
        return voice;
    }

    /// <summary>The one sound loaded for a clip, from which every voice takes an alias.</summary>
    private bool TryShared(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound)) return true;
        sound = LoadFrom(clip, 0);
        if (!Raylib_cs.Raylib.IsSoundValid(sound))
        {
            log.Warning($"Sound '{clip.Name}' could not be loaded on the sound device.");
            return false;
        }
        sounds[clip] = sound;
        return true;
    }

    /// <summary>A sound of the clip's samples from <paramref name="startFrame"/> to the end.</summary>
    private static unsafe Sound LoadFrom(AudioClip clip, int startFrame)
    {
        int frames = clip.SampleCount - startFrame;
        if (frames <= 0) return default;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples + (long)startFrame * clip.Channels,
            };
            // raylib copies the samples into its own buffer, so the array need not stay pinned.
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
    }
}
