/*
 * Checks the standard mixer, from the decibel conversion up to the loudness of a source routed
 * through it. Volumes are set by exposed parameter name, kept in decibels on the groups, and
 * turned into linear gains that multiply from a group up through its parents. Tests that create
 * objects or read the log open a HeadlessHost first.
 */
namespace LittleStable.Engine.Tests;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The gain is 10^(dB/20), so -20 gives 0.1 and 6.0206 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_become_linear_gains_and_the_floor_is_silence(float decibels, float linear)
    {
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(decibels), 1e-4f);
    }

    [Fact]
    public void An_unknown_parameter_name_logs_a_warning_and_gives_false()
    {
        using var host = new HeadlessHost();
        var mixer = AudioMixer.CreateStandard();

        Assert.False(mixer.SetFloat("VoiceVolume", -10f));
        // Names are matched by case, so this spelling misses "MusicVolume" and becomes the second
        // of the two warnings counted below.
        Assert.False(mixer.GetFloat("musicvolume", out float value));
        Assert.Equal(0f, value);

        var warnings = host.Log.Entries.Where(e => e.Message == "The AudioMixer parameter was not found").ToList();
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, e => Assert.Equal(LogLevel.Warning, e.Level));
        Assert.All(mixer.Groups, g => Assert.Equal(0f, g.VolumeDecibels));
    }

    [Fact]
    public void Exposed_parameters_set_their_group_and_read_back_clamped()
    {
        var mixer = AudioMixer.CreateStandard();

        Assert.True(mixer.SetFloat("MusicVolume", -12.5f));
        Assert.True(mixer.GetFloat("MusicVolume", out float music));
        Assert.True(mixer.SetFloat("SFXVolume", -500f));
        Assert.True(mixer.GetFloat("SFXVolume", out float sfx));

        Assert.Equal(-12.5f, music);
        Assert.Equal(-12.5f, mixer.FindGroup("Music")!.VolumeDecibels);
        Assert.Equal(AudioMixer.MinDecibels, sfx);
        Assert.Equal(["MasterVolume", "MusicVolume", "SFXVolume"], mixer.ExposedParameters.Order());
        // The first group is the master itself, so it is skipped; the others must be its direct
        // children.
        Assert.All(mixer.Groups.Skip(1), g => Assert.Same(mixer.Master, g.Parent));
    }

    [Fact]
    public void A_sources_loudness_is_its_volume_times_every_gain_of_its_group_chain()
    {
        using var host = new HeadlessHost();
        var mixer = AudioMixer.CreateStandard();
        var fx = mixer.AddGroup("Footsteps", mixer.FindGroup("SFX"));
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Volume = 0.8f;
        source.OutputAudioMixerGroup = fx;
        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("SFXVolume", -20f);

        // Footsteps stays at 0 dB, a gain of 1, so the product is 0.8 × 0.5 × 0.1 = 0.04.
        Assert.Equal(0.8f * 0.5f * 0.1f, source.EffectiveVolume, 1e-5f);

        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
        source.Mute = false;
        mixer.SetFloat("MasterVolume", -80f);
        // The floor of -80 dB counts as true silence, not as a gain of 0.0001, which is why an
        // exact zero is expected.
        Assert.Equal(0f, source.EffectiveVolume);
    }
}
