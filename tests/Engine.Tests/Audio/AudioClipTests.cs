/*
 * Checks that a clip built from interleaved samples measures its length in frames, one sample per
 * channel, and refuses counts or formats that cannot form frames.
 */
namespace LittleStable.Engine.Tests;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(1, 44100, 44100, 1f)]
    [InlineData(2, 44100, 44100, 0.5f)]
    [InlineData(2, 22050, 66150, 1.5f)]
    public void Length_counts_frames_not_samples(int channels, int sampleRate, int samples, float seconds)
    {
        var clip = AudioClip.FromSamples("tone", new float[samples], channels, sampleRate);

        // SampleCount is per channel: 66150 samples in 2 channels are 33075 frames, lasting 1.5 s
        // at 22050 Hz.
        Assert.Equal(samples / channels, clip.SampleCount);
        Assert.Equal(seconds, clip.Length, 1e-6f);
    }

    [Theory]
    [InlineData(3, 2, 44100)]
    [InlineData(4, 0, 44100)]
    [InlineData(4, 1, 0)]
    public void Rejects_samples_that_do_not_make_whole_frames(int samples, int channels, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromSamples("tone", new float[samples], channels, sampleRate));
    }
}
