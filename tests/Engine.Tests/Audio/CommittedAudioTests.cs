/*
 * Checks the sound files committed to the repository by decoding them with the engine's own
 * loader. One test compares the file names with the lists below; the theories take their cases
 * from the folder, so a newly added file is tested without any change here. The constructor and
 * the collection keep the shared log limited to the running case.
 */
namespace LittleStable.Engine.Tests;

[Collection(EngineLogCollection.Name)]
public sealed class CommittedAudioTests
{
    private static readonly string[] SceneTracks = ["music_startup", "music_map", "music_level", "music_farm"];

    private static readonly string[] Effects =
        ["click", "pop", "sparkle", "splash", "swish", "buzz", "brush", "spray", "coin", "success", "level_complete"];

    /// <summary>
    /// xUnit builds a new instance for each case, so the emptiness check on the log sees only lines
    /// from that case's load.
    /// </summary>
    public CommittedAudioTests() => Log.Current.Clear();

    public static TheoryData<string> OggFiles => new(CommittedData.Files("audio", "*.ogg"));

    public static TheoryData<string> MusicFiles => new(CommittedData.Files("audio", "music_*.ogg"));

    [Fact]
    public void Every_scene_has_its_music_and_every_effect_its_file()
    {
        var names = CommittedData.Files("audio", "*.ogg").Select(Path.GetFileNameWithoutExtension).ToHashSet();

        // Only absent names count; files that neither list mentions are accepted.
        var missing = SceneTracks.Concat(Effects).Except(names).ToList();
        Assert.True(missing.Count == 0, $"missing: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(OggFiles))]
    public void Loads_with_a_sensible_length_and_level(string file)
    {
        var clip = AudioClipLoader.Load(Path.Combine(CommittedData.Find("audio"), file));

        Assert.NotNull(clip);
        Assert.Empty(Log.Current.Entries);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
        Assert.InRange(clip.Channels, 1, 2);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100, 48000 });
        Assert.InRange(clip.Length, 0.03f, 40f);
        Assert.Equal(clip.SampleCount * clip.Channels, clip.Samples.Length);
        // Audible, yet short of the decoder's clipping point.
        float peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(MusicFiles))]
    public void Music_lasts_twenty_to_forty_seconds_and_loops_without_a_jump(string file)
    {
        var clip = AudioClipLoader.Load(Path.Combine(CommittedData.Find("audio"), file));

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 20f, 40f);
        var s = clip.Samples;
        int c = clip.Channels;
        var steps = new float[clip.SampleCount - 1];
        // Samples are interleaved, so a stride of c compares neighbouring frames in the first
        // channel only.
        for (int i = 1; i < clip.SampleCount; i++) steps[i - 1] = Math.Abs(s[i * c] - s[(i - 1) * c]);
        Array.Sort(steps);
        // The 99.9th percentile ignores rare spikes: of 1,000,000 sorted steps it takes index
        // 999,000.
        float typicalLargeStep = steps[(int)(steps.Length * 0.999)];
        // This is the jump heard on looping, from the last frame back to the first.
        float seam = Math.Abs(s[0] - s[(clip.SampleCount - 1) * c]);
        Assert.True(seam <= typicalLargeStep, $"the step across the loop point is {seam}, larger than {typicalLargeStep}");
    }
}
