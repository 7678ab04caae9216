namespace LittleStable.Engine;

/// <summary>
/// A decoded sound held in memory: interleaved float samples and their layout. Its length is known
/// from the samples alone, so the silent backend can time playback without a sound device.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = samples.Length / channels;
    }

    /// <summary>The clip's name; for a loaded file, its file name without the extension.</summary>
    public string Name { get; }

    /// <summary>Number of interleaved channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of frames: one sample for every channel.</summary>
    public int SampleCount { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)((double)SampleCount / SampleRate);

    /// <summary>The file the clip was loaded from, or null for a clip made in memory; a device may stream it.</summary>
    public string? SourcePath { get; internal set; }

    /// <summary>The samples, nominally in [-1, 1], frame after frame with the channels interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>Makes a clip from interleaved samples; the array is kept as it is, not copied.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException(
                $"{samples.Length} samples do not divide into frames of {channels} channels.", nameof(samples));
        }
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
