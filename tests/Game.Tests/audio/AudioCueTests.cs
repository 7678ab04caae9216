/*
 * Checks how audio clip groups choose their next clip, how a cue combines its groups, when two
 * audio keys are equal, and that a configuration reaches the audio source it is applied to. The
 * selection tests turn drawn clips into their positions in the clip array, so an expected sequence
 * can be written as plain numbers.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AudioCueTests
{
    private static AudioClip[] Clips(int count) =>
        Enumerable.Range(0, count).Select(i => AudioRig.Clip($"clip{i}", 0.1f)).ToArray();

    /// <summary>
    /// ToList makes the draws happen here, once and in order; a lazy sequence would draw again from
    /// the group each time it was read. A clip that is not in the array would show as -1.
    /// </summary>
    private static List<int> Draw(AudioClipsGroup group, AudioClip[] clips, int times) =>
        Enumerable.Range(0, times).Select(_ => Array.IndexOf(clips, group.GetNextClip())).ToList();

    [Fact]
    public void Sequential_goes_round_from_the_first_clip()
    {
        using var host = new HeadlessHost();
        var clips = Clips(3);
        var group = new AudioClipsGroup(clips) { sequenceMode = SequenceMode.Sequential };

        Assert.Equal([0, 1, 2, 0, 1, 2, 0], Draw(group, clips, 7));
    }

    [Fact]
    public void No_immediate_repeat_alternates_between_two_clips()
    {
        using var host = new HeadlessHost();
        var clips = Clips(2);
        // No sequence mode is set, so this also pins the group's default. With two clips, avoiding
        // an immediate repeat leaves only strict alternation.
        var draws = Draw(new AudioClipsGroup(clips), clips, 12);

        for (int i = 1; i < draws.Count; i++) Assert.NotEqual(draws[i - 1], draws[i]);
    }

    [Fact]
    public void Random_draws_every_clip_and_repeats_are_allowed()
    {
        using var host = new HeadlessHost();
        var clips = Clips(3);
        // Sixty draws make a chance failure negligible: with even odds among three clips, no
        // adjacent repeat at all has a probability of (2/3)^59, about 4 in 100 billion.
        var draws = Draw(new AudioClipsGroup(clips) { sequenceMode = SequenceMode.Random }, clips, 60);

        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData(SequenceMode.Random)]
    [InlineData(SequenceMode.RandomNoImmediateRepeat)]
    [InlineData(SequenceMode.Sequential)]
    public void A_one_clip_group_always_gives_its_clip(SequenceMode mode)
    {
        using var host = new HeadlessHost();
        var clips = Clips(1);

        // With one clip a repeat cannot be avoided, so the no-repeat mode has to give the same
        // clip again instead of searching for another.
        Assert.Equal([0, 0, 0], Draw(new AudioClipsGroup(clips) { sequenceMode = mode }, clips, 3));
    }

    [Fact]
    public void A_cue_draws_one_clip_per_group_in_group_order()
    {
        using var host = new HeadlessHost();
        var first = Clips(2);
        var second = Clips(1);
        var cue = new SO_AudioCue();
        cue.SetAudioGroups([new AudioClipsGroup(first) { sequenceMode = SequenceMode.Sequential }, new AudioClipsGroup(second)]);

        Assert.Equal([first[0], second[0]], cue.GetClips());
        // Groups keep their place between calls: the sequential one moves on to its second clip,
        // while the one-clip group repeats.
        Assert.Equal([first[1], second[0]], cue.GetClips());
    }

    [Fact]
    public void Keys_are_equal_by_number_and_clip_and_low_priority_is_194()
    {
        var clip = AudioRig.Clip("pop", 0.1f);

        Assert.True(new AudioKey(3, clip) == new AudioKey(3, clip));
        // Both clips are named "pop" and have the same length, but they are separate objects, so
        // the keys differ: a clip counts by identity, not by name.
        Assert.True(new AudioKey(3, clip) != new AudioKey(3, AudioRig.Clip("pop", 0.1f)));
        Assert.NotEqual(new AudioKey(3, clip), new AudioKey(4, clip));
        // A boxed number is never equal to a key, even when it matches the key's number.
        Assert.False(new AudioKey(3, clip).Equals((object)3));
        Assert.Equal(new AudioKey(-1, null), AudioKey.Invalid);
        Assert.Equal(194, (int)SO_AudioConfiguration.PriorityLevel.Low);
    }

    [Fact]
    public void A_configuration_applies_every_setting_to_the_source()
    {
        using var host = new HeadlessHost();
        var mixer = AudioMixer.CreateStandard();
        var source = new GameObject("source").AddComponent<AudioSource>();
        var configuration = new SO_AudioConfiguration
        {
            OutputAudioMixerGroup = mixer.FindGroup("SFX"), Priority = SO_AudioConfiguration.PriorityLevel.Low,
            Mute = true, Volume = 0.4f, Pitch = 1.2f, PanStereo = -0.3f, ReverbZoneMix = 0.5f, SpatialBlend = 0f,
            RolloffMode = AudioRolloffMode.Linear, MinDistance = 2f, MaxDistance = 9f, Spread = 45, DopplerLevel = 0f,
            BypassEffects = true, BypassListenerEffects = true, BypassReverbZones = true,
            IgnoreListenerVolume = true, IgnoreListenerPause = true,
        };

        configuration.ApplyTo(source);

        // One tuple compares thirteen settings, so a failure prints them together. The mixer group
        // is compared by name, and the priority level arrives as its number, 194.
        Assert.Equal(
            ("SFX", 194, true, 0.4f, 1.2f, -0.3f, 0.5f, 0f, AudioRolloffMode.Linear, 2f, 9f, 45f, 0f),
            (source.OutputAudioMixerGroup!.Name, source.Priority, source.Mute, source.Volume, source.Pitch, source.PanStereo,
             source.ReverbZoneMix, source.SpatialBlend, source.RolloffMode, source.MinDistance, source.MaxDistance, source.Spread, source.DopplerLevel));
        Assert.True(source.BypassEffects && source.BypassListenerEffects && source.BypassReverbZones);
        Assert.True(source.IgnoreListenerVolume && source.IgnoreListenerPause);
    }
}
