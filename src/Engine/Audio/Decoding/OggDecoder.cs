using NVorbis;

namespace LittleStable.Engine;

/// <summary>Decodes Ogg Vorbis files into memory through NVorbis, at once or on first use.</summary>
internal static class OggDecoder
{
    private const int ChunkFrames = 4096;

    // Ten minutes of stereo at 48 kHz; a longer declared length is a damaged granule position,
    // so it only limits the first allocation, never the decoding.
    private const long MaxPreallocatedSamples = 48_000L * 60 * 10 * 2;

    /// <summary>Whether the bytes start with an Ogg page.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    /// <summary>
    /// Checks a whole file and reads its header; the samples are decoded when the clip first needs
    /// them. On failure answers null with the reason in <paramref name="error"/>.
    /// </summary>
    public static AudioClip? Open(byte[] data, string name, string source, out string error)
    {
        if (!OggPageValidator.Validate(data, out error)) return null;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            if (!CheckLayout(reader, out error)) return null;
            long frames = reader.TotalSamples;
            if (frames <= 0)
            {
                error = "the Vorbis stream holds no samples";
                return null;
            }
            if (frames * reader.Channels > MaxPreallocatedSamples)
            {
                error = $"the Vorbis stream declares {frames} frames, more than a clip may hold";
                return null;
            }
            error = string.Empty;
            var logger = Log.Current;
            return AudioClip.Deferred(name, reader.Channels, reader.SampleRate, (int)frames, () => DecodeDeferred(data, source, logger));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = Damaged(e);
            return null;
        }
    }

    /// <summary>Decodes a whole file now; on failure answers null with the reason in <paramref name="error"/>.</summary>
    public static AudioClip? Decode(byte[] data, string name, out string error)
    {
        if (!OggPageValidator.Validate(data, out error)) return null;
        var samples = DecodeSamples(data, out int channels, out int sampleRate, out error);
        return samples is null ? null : AudioClip.FromSamples(name, samples, channels, sampleRate);
    }

    private static float[]? DecodeDeferred(byte[] data, string source, Logger logger)
    {
        var samples = DecodeSamples(data, out _, out _, out string error);
        if (samples is null) logger.Warning($"Audio clip '{source}' plays as silence: {error}.");
        return samples;
    }

    private static float[]? DecodeSamples(byte[] data, out int channels, out int sampleRate, out string error)
    {
        channels = 0;
        sampleRate = 0;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            if (!CheckLayout(reader, out error)) return null;
            channels = reader.Channels;
            sampleRate = reader.SampleRate;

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
            return samples;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = Damaged(e);
            return null;
        }
    }

    private static bool CheckLayout(VorbisReader reader, out string error)
    {
        error = reader.Channels is < 1 or > 2 ? $"unsupported channel count {reader.Channels}"
            : reader.SampleRate < 1 ? $"unsupported sample rate {reader.SampleRate} Hz"
            : string.Empty;
        return error.Length == 0;
    }

    // NVorbis reports damaged streams with a variety of exception types.
    private static string Damaged(Exception e) => $"the Vorbis stream is damaged ({e.GetType().Name}: {e.Message.TrimEnd('.')})";
}
