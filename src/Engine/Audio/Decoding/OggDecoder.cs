using NVorbis;

namespace LittleStable.Engine;

/// <summary>Decodes Ogg Vorbis files completely into memory through NVorbis.</summary>
internal static class OggDecoder
{
    private const int ChunkFrames = 4096;

    // Ten minutes of stereo at 48 kHz; a longer declared length is a damaged granule position,
    // so it only limits the first allocation, never the decoding.
    private const long MaxPreallocatedSamples = 48_000L * 60 * 10 * 2;

    /// <summary>Whether the bytes start with an Ogg page.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    /// <summary>Decodes a whole file; on failure answers null with the reason in <paramref name="error"/>.</summary>
    public static AudioClip? Decode(byte[] data, string name, out string error)
    {
        if (!OggPageValidator.Validate(data, out error)) return null;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            int channels = reader.Channels;
            int sampleRate = reader.SampleRate;
            if (channels is < 1 or > 2)
            {
                error = $"unsupported channel count {channels}";
                return null;
            }
            if (sampleRate < 1)
            {
                error = $"unsupported sample rate {sampleRate} Hz";
                return null;
            }

            long declared = Math.Clamp(reader.TotalSamples * channels, 0, MaxPreallocatedSamples);
            var samples = new float[Math.Max(declared, ChunkFrames * channels)];
            int count = 0;
            while (true)
            {
                if (samples.Length - count < ChunkFrames * channels)
                {
                    Array.Resize(ref samples, samples.Length * 2);
                }
                int read = reader.ReadSamples(samples, count, ChunkFrames * channels);
                if (read <= 0) break;
                count += read;
            }
            // A stream that ends inside a frame keeps only its whole frames.
            count -= count % channels;
            if (count == 0)
            {
                error = "the Vorbis stream holds no samples";
                return null;
            }
            Array.Resize(ref samples, count);
            error = string.Empty;
            return AudioClip.FromSamples(name, samples, channels, sampleRate);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // NVorbis reports damaged streams with a variety of exception types.
            error = $"the Vorbis stream is damaged ({e.GetType().Name}: {e.Message.TrimEnd('.')})";
            return null;
        }
    }
}
