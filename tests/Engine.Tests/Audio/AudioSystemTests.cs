/*
 * Checks how the audio system joins a running host and how it hands its sources from one device to
 * another. Sources register through the engine, and a host step brings the device's voices in line
 * with them.
 */
namespace LittleStable.Engine.Tests;

public sealed class AudioSystemTests
{
    private sealed class SpawnsASource : EngineSystem
    {
        public AudioSource? spawned;

        public override void Animate()
        {
            // Animate runs again each frame, so this guard limits the system to one source.
            if (spawned is not null) return;
            spawned = new GameObject("late").AddComponent<AudioSource>();
            spawned.Clip = AudioClip.FromSamples("tone", new float[1000], 1, 1000);
            spawned.Play();
        }
    }

    [Fact]
    public void The_first_source_enabled_while_systems_run_joins_safely_and_is_heard()
    {
        using var host = new HeadlessHost();
        var spawner = host.Runtime.AddSystem(new SpawnsASource());

        // The source appears in the middle of this step, while systems are being run, and its
        // voice must be playing by the end of it.
        host.Step();
        var audio = host.Runtime.GetSystem<AudioSystem>();
        Assert.NotNull(audio);
        var device = (SilentAudioDevice)audio!.Device;
        Assert.True(device.Voices[spawner.spawned!].Playing);
    }

    [Fact]
    public void Replacing_the_device_releases_the_old_voices_and_the_new_one_picks_the_sources_up()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromSamples("tone", new float[1000], 1, 1000);
        source.Play();
        host.Step();
        var audio = AudioSystem.Of(host.Runtime);
        var old = (SilentAudioDevice)audio.Device;
        var replacement = new SilentAudioDevice();

        audio.Device = replacement;
        host.Step();

        // Assigning the new device has to empty the old one, or both would hold a voice for the
        // same source.
        Assert.Empty(old.Voices);
        Assert.True(replacement.Voices[source].Playing);
        Assert.Equal(1f, replacement.Voices[source].Volume);
    }
}
