/*
 * Runs a real AudioManager in a headless host and checks it through its event channels: effects,
 * music, volume levels and the pool of sound emitters. AudioRig does the wiring, and each test
 * raises a play, stop, finish or volume event and then steps simulated time to see which emitters
 * are still in use. Effects are addressed by the key that their play event returned. Music goes
 * through one current emitter, and its play event returns the invalid key. Timings follow from the
 * clip lengths and the rig's frame time, so changing either changes the expected numbers.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AudioManagerTests
{
    [Fact]
    public void Start_up_prewarms_the_pool_under_the_manager()
    {
        using var rig = new AudioRig(initialSize: 10);
        var root = rig.Manager.Transform.Find("SoundEmitterPool");

        Assert.NotNull(root);
        Assert.Equal(10, root!.ChildCount);
        Assert.Equal(10, rig.Pool.Available.Count);
        // Prewarmed emitters are children of the pool root but switched off, so none of them
        // counts as busy.
        Assert.Empty(rig.Busy());
    }

    [Fact]
    public void Overlapping_one_shots_use_two_emitters_and_each_returns_when_its_clip_has_elapsed()
    {
        using var rig = new AudioRig();
        var pop = AudioRig.Clip("pop", 0.5f);
        var coin = AudioRig.Clip("coin", 1f);

        var first = rig.PlaySfx(pop);
        var second = rig.PlaySfx(coin);

        // Key numbers count up from 0 with each effect played, and the clip is part of the key.
        Assert.Equal(new AudioKey(0, pop), first);
        Assert.Equal(new AudioKey(1, coin), second);
        var busy = rig.Busy();
        Assert.Equal(2, busy.Count);
        Assert.All(busy, e => Assert.True(e.IsPlaying()));
        Assert.Equal(0.7f, busy[0].AudioSource.Volume);

        // The 0.5 s clip is over by now and the 1 s clip is halfway, so exactly one emitter must
        // have come back.
        rig.Host.StepSeconds(0.5f);
        Assert.Single(rig.Busy());
        Assert.Same(coin, rig.Busy()[0].GetClip());
        rig.Host.StepSeconds(0.5f);
        Assert.Empty(rig.Busy());
        Assert.Equal(2, rig.Pool.Available.Count);
        // An emitter returned twice would sit in the pool twice and could later be handed to two
        // sounds at once; the distinct count rules that out.
        Assert.Equal(2, rig.Pool.Available.Distinct().Count());
    }

    [Fact]
    public void A_stopped_loop_stops_at_once_and_a_second_stop_is_refused()
    {
        using var rig = new AudioRig();
        var brush = AudioRig.Clip("brush", 1f);
        var key = rig.PlaySfx(brush, loop: true);
        // Two and a half passes of a 1 s clip: a loop must not give its emitter back when a single
        // clip length has elapsed.
        rig.Host.StepSeconds(2.5f);
        var emitter = Assert.Single(rig.Busy());
        Assert.True(emitter.IsPlaying());

        Assert.True(rig.Sfx.RaiseStopEvent(key));
        Assert.False(emitter.IsPlaying());
        Assert.False(emitter.GameObject.ActiveSelf);
        // The first stop drops the key, so a second one finds nothing. Unlike finishing an unknown
        // key, this is refused without a warning.
        Assert.False(rig.Sfx.RaiseStopEvent(key));
        Assert.False(rig.Sfx.RaiseStopEvent(AudioKey.Invalid));
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_finished_loop_plays_to_the_end_of_its_pass_then_returns_its_emitter()
    {
        using var rig = new AudioRig();
        var spray = AudioRig.Clip("spray", 1f);
        var key = rig.PlaySfx(spray, loop: true);
        rig.Host.StepSeconds(1.3f);

        Assert.True(rig.Sfx.RaiseFinishEvent(key));
        // A loop that is already finishing keeps its key until its pass ends, so asking again is
        // accepted.
        Assert.True(rig.Sfx.RaiseFinishEvent(key));
        // Playback is now at 1.9 s, still inside the second pass, which ends at 2 s; the next 0.15
        // s step goes past that end.
        rig.Host.StepSeconds(0.6f);
        var emitter = Assert.Single(rig.Busy());
        Assert.True(emitter.IsPlaying());

        rig.Host.StepSeconds(0.15f);
        Assert.Empty(rig.Busy());
        Assert.Equal(2, rig.Pool.Available.Count);
    }

    [Fact]
    public void Finishing_an_unknown_key_warns_and_is_refused()
    {
        using var rig = new AudioRig();

        Assert.False(rig.Sfx.RaiseFinishEvent(new AudioKey(7, null)));
        Assert.Contains(rig.Host.Log.Entries, e => e.Level == LogLevel.Warning
            && e.Message == "Finishing an AudioCue was requested, but the AudioCue was not found.");
    }

    [Fact]
    public void The_key_of_a_sound_that_ended_cannot_stop_the_next_sound_on_the_same_emitter()
    {
        // A pool of one makes the second sound reuse the emitter of the first, the case in which a
        // stale key could hit the wrong sound.
        using var rig = new AudioRig(initialSize: 1);
        var old = rig.PlaySfx(AudioRig.Clip("pop", 0.2f));
        rig.Host.StepSeconds(0.3f);
        var loop = rig.PlaySfx(AudioRig.Clip("buzz", 1f), loop: true);

        Assert.False(rig.Sfx.RaiseStopEvent(old));
        Assert.True(Assert.Single(rig.Busy()).IsPlaying());
        Assert.True(rig.Sfx.RaiseStopEvent(loop));
    }

    [Fact]
    public void The_first_music_starts_at_zero_and_fades_in_to_one_over_a_second()
    {
        using var rig = new AudioRig(frameTime: 0.1f);
        var map = AudioRig.Clip("music_map", 30f);

        // Music hands out no usable key: a successful start returns Invalid too, and the vault
        // stays empty, as the last check shows.
        Assert.Equal(AudioKey.Invalid, rig.PlayMusic(map));
        var music = rig.Manager.MusicEmitter!;
        // PlayMusic passes loop as false, yet the music loops: the music path decides that itself.
        Assert.True(music.IsLooping());
        Assert.Equal(0f, music.AudioSource.Time);
        Assert.Equal(Vector2.Zero, music.Transform.Position);
        // The ramp takes its first frame step at once, from 0.
        Assert.Equal(0.1f, music.AudioSource.Volume, 1e-4f);

        // At 0.1 s per frame the one-second fade has ten steps of 0.1. One was taken on starting,
        // so four more give 0.5, the next four 0.9, and the last one 1.
        rig.Host.Step(4);
        Assert.Equal(0.5f, music.AudioSource.Volume, 1e-4f);
        rig.Host.Step(4);
        Assert.True(music.AudioSource.Volume < 1f);
        rig.Host.Step();
        Assert.Equal(1f, music.AudioSource.Volume);
        // Nine frames have passed since the start at 0, so playback is one step behind the volume
        // ramp.
        Assert.Equal(0.9f, music.AudioSource.Time, 1e-3f);
        Assert.Equal(0, rig.Manager.Vault.Count);
    }

    [Fact]
    public void Asking_for_the_music_already_playing_changes_nothing()
    {
        using var rig = new AudioRig(frameTime: 0.1f);
        var map = AudioRig.Clip("music_map", 30f);
        rig.PlayMusic(map);
        // Fifteen frames go past the ten-step fade, so the repeated request meets a track that is
        // fully faded in.
        rig.Host.Step(15);
        var music = rig.Manager.MusicEmitter;

        Assert.Equal(AudioKey.Invalid, rig.PlayMusic(map));
        Assert.Same(music, rig.Manager.MusicEmitter);
        Assert.Single(rig.Busy());
    }

    /// <summary>
    /// The old track is 3 s in when the new one starts. A 30 s track takes over that position; a 2
    /// s track does not reach that far and starts at 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 3f)]
    [InlineData(2f, 0f)]
    public void A_new_track_starts_where_the_old_one_was_and_the_tracks_cross_fade(float newLength, float expectedStart)
    {
        using var rig = new AudioRig(frameTime: 0.1f);
        rig.PlayMusic(AudioRig.Clip("music_map", 30f));
        rig.Host.Step(30);
        var old = rig.Manager.MusicEmitter!;
        Assert.Equal(3f, old.AudioSource.Time, 1e-3f);

        rig.PlayMusic(AudioRig.Clip("music_level", newLength));
        var current = rig.Manager.MusicEmitter!;
        Assert.NotSame(old, current);
        Assert.Equal(expectedStart, current.AudioSource.Time, 1e-3f);
        Assert.Equal(0.1f, current.AudioSource.Volume, 1e-4f);
        // The old track fades at half the speed: 0.05 per frame, so two seconds out against one
        // second in. After ten steps the new track is at 1 and the old one at 0.5.
        Assert.Equal(0.95f, old.AudioSource.Volume, 1e-4f);

        rig.Host.Step(9);
        Assert.Equal(1f, current.AudioSource.Volume);
        Assert.Equal(0.5f, old.AudioSource.Volume, 1e-4f);
        Assert.True(old.GameObject.ActiveSelf);

        rig.Host.Step(10);
        Assert.Equal(0f, old.AudioSource.Volume);
        // Reaching volume 0 does not return the emitter in the same frame, so a short wait is
        // allowed before it must be switched off.
        Assert.True(rig.Host.StepUntil(() => !old.GameObject.ActiveSelf, maxSeconds: 0.3f));
        Assert.Same(current, Assert.Single(rig.Busy()));
    }

    [Fact]
    public void Stopping_the_music_is_at_once_only_while_it_plays_and_the_next_track_returns_the_stopped_emitter()
    {
        using var rig = new AudioRig();
        Assert.False(rig.Music.RaiseStopEvent(AudioKey.Invalid));
        rig.PlayMusic(AudioRig.Clip("music_farm", 30f));
        rig.Host.Step(3);

        // The key is ignored for music: a made-up one stops the current track just as well. What
        // counts is whether music is playing, so the calls before and after this one are refused.
        Assert.True(rig.Music.RaiseStopEvent(new AudioKey(42, null)));
        var stopped = rig.Manager.MusicEmitter!;
        Assert.False(stopped.IsPlaying());
        Assert.False(rig.Music.RaiseStopEvent(AudioKey.Invalid));

        // The stopped emitter went back to the pool and, returned last, serves the new track.
        rig.PlayMusic(AudioRig.Clip("music_map", 30f));
        Assert.Same(stopped, Assert.Single(rig.Busy()));
        Assert.Same(stopped, rig.Manager.MusicEmitter);
        Assert.Single(rig.Pool.Available);
        // A stopped track passes on no position, so the new one begins at 0 although the old one
        // had played for three frames.
        Assert.Equal(0f, rig.Manager.MusicEmitter!.AudioSource.Time);
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    public void The_sound_switch_sets_the_master_level_in_decibels(float volume, float decibels)
    {
        using var rig = new AudioRig();
        rig.MasterVolume.RaiseEvent(volume);

        Assert.True(rig.Mixer.GetFloat("MasterVolume", out float level));
        // The scale is linear in decibels, (volume - 1) * 80, so 0.5 gives -40. GetGroupVolume
        // turns the level back into 0 to 1.
        Assert.Equal(decibels, level, 1e-4f);
        Assert.Equal(volume, rig.Manager._masterVolume);
        Assert.Equal(volume, rig.Manager.GetGroupVolume("MasterVolume"), 1e-4f);
    }

    [Fact]
    public void Music_and_effect_channels_set_their_own_levels_and_effects_keep_playing_silently_when_off()
    {
        using var rig = new AudioRig();
        // Without this routing the effect would not pass through the SFX group, and the mixer
        // levels set below would not show in its effective volume.
        rig.Configuration.OutputAudioMixerGroup = rig.Mixer.FindGroup("SFX");
        rig.MusicVolume.RaiseEvent(0.25f);
        rig.SfxVolume.RaiseEvent(0.75f);
        rig.MasterVolume.RaiseEvent(0f);
        rig.PlaySfx(AudioRig.Clip("sparkle", 1f), loop: true);

        Assert.Equal(0.25f, rig.Manager.GetGroupVolume("MusicVolume"), 1e-4f);
        Assert.Equal(0.75f, rig.Manager.GetGroupVolume("SFXVolume"), 1e-4f);
        var emitter = Assert.Single(rig.Busy());
        Assert.True(emitter.IsPlaying());
        // Turning the master off silences the source without stopping it, so a loop is heard again
        // once the level is raised.
        Assert.Equal(0f, emitter.AudioSource.EffectiveVolume);
    }

    [Fact]
    public void An_unknown_mixer_parameter_logs_the_error_once_and_reads_as_zero()
    {
        using var rig = new AudioRig();
        rig.Manager.SetGroupVolume("VoiceVolume", 1f);
        float read = rig.Manager.GetGroupVolume("VoiceVolume");

        Assert.Equal(0f, read);
        var lines = rig.Host.Log.Entries.Where(e => e.Message == "The AudioMixer parameter was not found").ToList();
        // Two entries, because the set and the get each report the missing parameter once.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, e => Assert.Equal(LogLevel.Error, e.Level));
    }

    [Fact]
    public void Without_a_manager_plays_are_invalid_silently_and_stops_and_finishes_warn()
    {
        using var host = new HeadlessHost();
        var channel = new SO_AudioEventChannel();

        Assert.Equal(AudioKey.Invalid, channel.RaisePlayEvent(AudioRig.Clip("pop", 1f), null, false, Vector3.Zero));
        // This has to come before the stop and finish calls, since those two do log warnings when
        // nobody is subscribed.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.False(channel.RaiseStopEvent(AudioKey.Invalid));
        Assert.False(channel.RaiseFinishEvent(AudioKey.Invalid));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("An AudioCue stop event was requested, but nobody picked it up.", StringComparison.Ordinal));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("An AudioCue finish event was requested, but nobody picked it up.", StringComparison.Ordinal));
    }
}
