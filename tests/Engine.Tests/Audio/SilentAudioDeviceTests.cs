/*
 * Checks playback on the silent device, which keeps a voice per source and needs no sound
 * hardware. Each test gets a host, a source with a one-second clip and the device from Make,
 * advances the game clock with fixed frame times, then compares the source's state with its voice.
 * Positions are therefore exact sums of frame times rather than measured time.
 */
namespace LittleStable.Engine.Tests;

public sealed class SilentAudioDeviceTests
{
    private static AudioClip OneSecond(string name = "tone") => AudioClip.FromSamples(name, new float[8000], 1, 8000);

    /// <summary>
    /// The caller owns the returned host and must dispose it. At the default 0.05 s per frame, 20
    /// steps play the clip once.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source, SilentAudioDevice Device) Make(float frameTime = 0.05f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = OneSecond();
        var device = (SilentAudioDevice)AudioSystem.Of(host.Runtime).Device;
        return (host, source, device);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.75f)]
    [InlineData(1f, 0.5f, 0.25f)]
    public void Playback_time_follows_the_game_clock_scaled_by_pitch(float pitch, float timeScale, float expected)
    {
        var (host, source, _) = Make();
        using var _ = host;
        source.Pitch = pitch;
        host.Runtime.Time.TimeScale = timeScale;
        source.Play();
        host.Step(10);

        // Ten steps of 0.05 s make 0.5 s, multiplied by pitch and time scale: 0.5 × 1.5 × 1 =
        // 0.75.
        Assert.Equal(expected, source.Time, 1e-3f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_clip_ends_after_its_length_and_the_device_voice_stops_with_it()
    {
        var (host, source, device) = Make();
        using var _ = host;
        source.Play();
        host.Step(19);
        Assert.True(source.IsPlaying);
        Assert.True(device.Voices[source].Playing);

        // Step 19 ends at 0.95 s; this one reaches the full second, which stops the source and
        // rewinds it to zero.
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.False(device.Voices[source].Playing);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_loop_wraps_on_the_game_clock_and_keeps_its_voice()
    {
        var (host, source, device) = Make();
        using var _ = host;
        source.Loop = true;
        source.Play();
        host.Step(25);

        Assert.True(source.IsPlaying);
        // 25 steps make 1.25 s, one whole loop plus 0.25 s.
        Assert.Equal(0.25f, source.Time, 1e-3f);
        Assert.True(device.Voices[source].Loop);
        Assert.True(device.Voices[source].Playing);
    }

    [Fact]
    public void The_device_is_told_seeks_pauses_and_mixed_volume()
    {
        var (host, source, device) = Make();
        using var _ = host;
        var mixer = AudioMixer.CreateStandard();
        source.OutputAudioMixerGroup = mixer.FindGroup("Music");
        source.Volume = 0.5f;
        source.PanStereo = -0.5f;
        source.Play();
        host.Step();
        source.Time = 0.75f;
        mixer.SetFloat("MusicVolume", -6.0206f);
        host.Step();

        // The device hears of the seek after this frame's update, so at the position reached by then.
        var voice = device.Voices[source];
        Assert.Equal(0.8f, voice.StartTime, 1e-4f);
        // The source's 0.5 times the Music group's 0.5, as -6.0206 dB halves the level.
        Assert.Equal(0.25f, voice.Volume, 1e-4f);
        Assert.Equal(-0.5f, voice.Pan);

        source.Pause();
        host.Step(3);
        Assert.True(voice.Paused);
        // Three paused steps leave the position where the seek and one frame put it: 0.75 + 0.05.
        Assert.Equal(0.8f, source.Time, 1e-3f);

        // Deactivating the object drops the voice at once, without waiting for a step.
        source.GameObject.SetActive(false);
        Assert.False(device.Voices.ContainsKey(source));
    }
}
