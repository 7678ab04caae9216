/*
 * Plays one source's clip through raylib, as a stream read from its file or as a sound held in
 * memory. Start picks the form, and the device's Update then drives the voice, feeding a stream or
 * restarting a looping sound. The flags hasMusic and hasSound say which native handle is loaded
 * and has to be freed. The device unloads the voice before giving it a different clip, and a clip
 * must be set before Start.
 */
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

public sealed partial class RaylibAudio
{
    /// <summary>One source's voice: a music stream, an alias of the clip's shared sound, or a sound cut from a seek point.</summary>
    private sealed class Voice
    {
        private Music music;
        private bool hasMusic;
        private Sound sound;
        private bool hasSound;
        /// <summary>
        /// Decides how the sound is freed: an alias borrows the shared sound's samples, which other
        /// voices may be using, while a cut sound owns its samples.
        /// </summary>
        private bool soundIsAlias;
        private bool playing;
        /// <summary>
        /// Never true together with playing; both are false once the voice is stopped.
        /// </summary>
        private bool paused;

        public AudioClip? Clip { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public float Pan { get; set; }
        public bool Loop { get; set; }

        public void Start(RaylibAudio device, float startTime)
        {
            var clip = Clip!;
            // A 12 second clip with a file path is streamed; the same length without a path plays
            // from memory.
            if (clip.SourcePath is not null && clip.Length >= StreamFromSeconds) StartMusic(device, clip, startTime);
            else StartSound(device, clip, startTime);
            // Stays false when nothing could be loaded, so Update leaves the voice alone.
            playing = hasMusic || hasSound;
            paused = false;
            // Needed for a stream, whose volume, pitch and pan StartMusic does not set.
            ApplySettings();
        }

        public void Pause()
        {
            if (!playing) return;
            if (hasMusic) Raylib_cs.Raylib.PauseMusicStream(music);
            if (hasSound) Raylib_cs.Raylib.PauseSound(sound);
            playing = false;
            paused = true;
        }

        public void Resume()
        {
            if (!paused) return;
            if (hasMusic) Raylib_cs.Raylib.ResumeMusicStream(music);
            if (hasSound) Raylib_cs.Raylib.ResumeSound(sound);
            playing = true;
            paused = false;
        }

        public void Stop()
        {
            // The handles stay loaded after a stop; Unload frees them.
            if (hasMusic) Raylib_cs.Raylib.StopMusicStream(music);
            if (hasSound) Raylib_cs.Raylib.StopSound(sound);
            playing = false;
            paused = false;
        }

        public void ApplySettings()
        {
            float pan = ToRaylibPan(Pan);
            if (hasMusic)
            {
                Raylib_cs.Raylib.SetMusicVolume(music, Volume);
                Raylib_cs.Raylib.SetMusicPitch(music, Pitch);
                Raylib_cs.Raylib.SetMusicPan(music, pan);
                // Sounds have no such flag in raylib, so Update does their looping.
                music.Looping = Loop;
            }
            if (hasSound)
            {
                Raylib_cs.Raylib.SetSoundVolume(sound, Volume);
                Raylib_cs.Raylib.SetSoundPitch(sound, Pitch);
                Raylib_cs.Raylib.SetSoundPan(sound, pan);
            }
        }

        public void Update(RaylibAudio device)
        {
            if (!playing) return;
            if (hasMusic)
            {
                // A stream holds only short buffers and falls silent unless they are refilled
                // regularly.
                Raylib_cs.Raylib.UpdateMusicStream(music);
                return;
            }
            if (!hasSound || Raylib_cs.Raylib.IsSoundPlaying(sound)) return;
            // A sound that ran out: a looping one goes round again from the clip's start.
            if (Loop) StartSound(device, Clip!, 0f);
            else playing = false;
        }

        public void Unload()
        {
            if (hasMusic) Raylib_cs.Raylib.UnloadMusicStream(music);
            hasMusic = false;
            UnloadSound();
        }

        private void StartMusic(RaylibAudio device, AudioClip clip, float startTime)
        {
            // Replaying or seeking within the same clip reuses the open stream instead of loading
            // the file again.
            if (!hasMusic)
            {
                UnloadSound();
                music = Raylib_cs.Raylib.LoadMusicStream(clip.SourcePath!);
                hasMusic = Raylib_cs.Raylib.IsMusicValid(music);
                if (!hasMusic)
                {
                    device.log.Warning($"Music '{clip.Name}' could not be streamed; playing it from memory.");
                    StartSound(device, clip, startTime);
                    return;
                }
            }
            music.Looping = Loop;
            Raylib_cs.Raylib.PlayMusicStream(music);
            if (startTime > 0f) Raylib_cs.Raylib.SeekMusicStream(music, Math.Min(startTime, clip.Length));
        }

        private void StartSound(RaylibAudio device, AudioClip clip, float startTime)
        {
            UnloadSound();
            // 1.5 seconds at 44100 Hz gives frame 66150. A time past the end gives the sample
            // count, for which LoadFrom returns an empty sound, and the voice stays silent.
            int startFrame = (int)Math.Clamp(startTime * clip.SampleRate, 0, clip.SampleCount);
            if (startFrame == 0)
            {
                // On failure hasSound is already false, cleared by the unload above.
                if (!device.TryShared(clip, out var shared)) return;
                sound = Raylib_cs.Raylib.LoadSoundAlias(shared);
                soundIsAlias = true;
            }
            else
            {
                sound = LoadFrom(clip, startFrame);
                soundIsAlias = false;
            }
            hasSound = Raylib_cs.Raylib.IsSoundValid(sound);
            if (!hasSound) return;
            // Applied before playing, so the new handle does not begin at raylib's default volume
            // and pitch.
            ApplySettings();
            Raylib_cs.Raylib.PlaySound(sound);
        }

        private void UnloadSound()
        {
            if (!hasSound) return;
            Raylib_cs.Raylib.StopSound(sound);
            if (soundIsAlias) Raylib_cs.Raylib.UnloadSoundAlias(sound);
            else Raylib_cs.Raylib.UnloadSound(sound);
            hasSound = false;
        }
    }
}
