namespace LittleStable.Engine;

/// <summary>
/// A decoded sound held in memory: interleaved float samples and their layout. Its length is known
/// from the samples alone, so the silent backend can time playback without a sound device.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock gate = new();
    private float[]? samples;
    private Func<float[]?>? decode;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = samples.Length / channels;
    }

    private AudioClip(string name, int channels, int sampleRate, int sampleCount, Func<float[]?> decode)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.decode = decode;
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

    /// <summary>
    /// The samples, nominally in [-1, 1], frame after frame with the channels interleaved: always
    /// <see cref="SampleCount"/> × <see cref="Channels"/> of them. A clip loaded from a compressed file is
    /// decoded the first time they are asked for (or earlier on a worker), not when it is loaded.
    /// </summary>
    public float[] Samples => Volatile.Read(ref samples) ?? DecodeNow();

    /// <summary>Whether the samples are in memory already.</summary>
    public bool IsDecoded => Volatile.Read(ref samples) is not null;

    /// <summary>Decodes the samples now if that has not happened yet (safe from any thread).</summary>
    public void EnsureDecoded() => _ = Samples;

    /// <summary>
    /// A clip whose samples come from <paramref name="decoder"/> on first use. What the decoder gives is
    /// fitted to the declared length (cut, or padded with silence), and a failed decode (null) plays as silence.
    /// </summary>
    internal static AudioClip Deferred(string name, int channels, int sampleRate, int sampleCount, Func<float[]?> decoder) =>
        new(name, channels, sampleRate, sampleCount, decoder);

    private float[] DecodeNow()
    {
        lock (gate)
        {
            if (samples is not null) return samples;
            var decoded = decode!() ?? [];
            int length = SampleCount * Channels;
            if (decoded.Length != length) Array.Resize(ref decoded, length);
            decode = null;
            Volatile.Write(ref samples, decoded);
            return decoded;
        }
    }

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
