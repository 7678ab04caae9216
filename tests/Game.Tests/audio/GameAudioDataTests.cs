/*
 * Checks the committed audio folder through GameAudioData, from loading to playback. One test
 * compares the loaded clips, configurations, cues and mixer parameters with lists kept here.
 * Another instantiates the manager template, raises events on the channels and steps the headless
 * host until the pool, volumes and mixer can be read. The last loads a temporary folder whose clip
 * paths lead elsewhere.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class GameAudioDataTests
{
    private static string AudioFolder() =>
        Path.Combine(DataDirectory.Find() ?? throw new DirectoryNotFoundException("No data folder."), "audio");

    [Fact]
    public void The_authored_audio_loads_every_clip_configuration_and_cue()
    {
        using var host = new HeadlessHost();
        var data = GameAudioData.Load(AudioFolder());

        string[] sfx = ["click", "pop", "sparkle", "splash", "swish", "buzz", "brush", "spray", "coin", "success", "level_complete", "build", "pet", "eat", "buy", "refuse"];
        string[] music = ["music_startup", "music_map", "music_level", "music_farm"];
        // Both sides are sorted, so order is free but the names must match exactly; a clip added
        // to the data has to be added to these lists too.
        Assert.Equal(sfx.Concat(music).Order(), data.ClipNames.Order());
        Assert.All(sfx.Concat(music), name => Assert.True(data.Clip(name)?.Length > 0f, name));
        Assert.All(music, name => Assert.True(data.Clip(name)!.Length >= 10f, name));
        Assert.Equal(["MasterVolume", "MusicVolume", "SFXVolume", "VoiceVolume"], data.Mixer.ExposedParameters.Order());
        Assert.Equal("Music", data.Configuration("MusicConfiguration").OutputAudioMixerGroup?.Name);
        Assert.Equal(0.8f, data.Configuration("UIConfiguration").Volume);
        Assert.Equal(2, data.Cues["RewardCue"].GetClips().Length);
        Assert.Same(data.Factory, data.Pool.Factory);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_manager_template_plays_music_and_effects_through_the_authored_mixer()
    {
        using var host = new HeadlessHost();
        var data = GameAudioData.Load(AudioFolder());
        var manager = host.Instantiate(data.AudioManagerTemplate()).GetComponent<AudioManager>()!;
        host.Step();

        data.MusicChannel.RaisePlayEvent(data.Clip("music_map"), data.Configuration("MusicConfiguration"), false, Vector3.Zero);
        var key = data.SfxChannel.RaisePlayEvent(data.Clip("click"), data.Configuration("UIConfiguration"), false, Vector3.Zero);
        data.MasterVolumeChannel.RaiseEvent(0f);
        host.StepSeconds(1.1f);

        Assert.Equal(0, key.Value);
        // The music emitter is still out. Had the click's emitter not come back within the 1.1
        // seconds, one fewer would be available.
        Assert.Equal(9, data.Pool.Available.Count);
        Assert.Equal(1f, manager.MusicEmitter!.AudioSource.Volume);
        // Muting acts through the mixer: the source keeps its own volume of 1, while a master
        // value of 0 becomes -80 dB and counts as full silence.
        Assert.Equal(0f, manager.MusicEmitter.AudioSource.EffectiveVolume);
        Assert.Equal(-80f, data.Mixer.Master.VolumeDecibels);
    }

    [Fact]
    public void A_clip_outside_the_audio_folder_is_refused()
    {
        using var host = new HeadlessHost();
        string folder = Path.Combine(Path.GetTempPath(), "ls-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // One path climbs out with dots and one is rooted, which Path.Combine would take as it
            // stands. Each must be dropped with its own log entry, hence the count of 2.
            File.WriteAllText(Path.Combine(folder, "audio.json"), """{ "clips": { "away": "../elsewhere.ogg", "abs": "/etc/hostname" } }""");
            var data = GameAudioData.Load(folder);

            Assert.Empty(data.ClipNames);
            Assert.Equal(2, host.Log.Count("points outside the audio folder"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
