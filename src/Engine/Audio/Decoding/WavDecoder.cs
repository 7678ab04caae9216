using System.Buffers.Binary;

namespace LittleStable.Engine;

/// <summary>
/// Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit IEEE float, mono or
/// stereo, plain or in the extensible header. Unknown chunks are skipped; every declared size is
/// checked against the bytes that are really there.
/// </summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;
    private const int MaxSampleRate = 768_000;

    // Bytes 2..15 of the extensible sub-format GUID; the first two carry the format code.
    private static ReadOnlySpan<byte> SubFormatGuidTail =>
        [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>Whether the bytes start like a RIFF/WAVE file.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>Decodes a whole file; on failure answers null with the reason in <paramref name="error"/>.</summary>
    public static AudioClip? Decode(ReadOnlySpan<byte> data, string name, out string error)
    {
        if (!HasSignature(data))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        long riffSize = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
        if (riffSize < 4 || riffSize > data.Length - 8L)
        {
            error = $"the RIFF header declares {riffSize + 8} bytes but the file has {data.Length}";
            return null;
        }
        var body = data[..(int)(riffSize + 8)];

        WavFormat? format = null;
        int dataOffset = -1;
        int dataLength = 0;
        long position = 12;
        while (position + 8 <= body.Length)
        {
            var id = body.Slice((int)position, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(body[((int)position + 4)..]);
            position += 8;
            if (size > body.Length - position)
            {
                error = $"chunk '{ChunkName(id)}' declares {size} bytes but only {body.Length - position} remain";
                return null;
            }
            var chunk = body.Slice((int)position, (int)size);
            if (id.SequenceEqual("fmt "u8) && format is null)
            {
                format = ReadFormat(chunk, out error);
                if (format is null) return null;
            }
            else if (id.SequenceEqual("data"u8) && dataOffset < 0)
            {
                dataOffset = (int)position;
                dataLength = (int)size;
            }
            // Chunks start on even offsets: an odd-sized chunk is followed by one pad byte.
            position += size + (size & 1);
        }

        if (format is null)
        {
            error = "no 'fmt ' chunk";
            return null;
        }
        if (dataOffset < 0)
        {
            error = "no 'data' chunk";
            return null;
        }
        var f = format.Value;
        // A trailing partial frame cannot be played; it is dropped rather than failing the file.
        int frames = dataLength / f.BlockAlign;
        if (frames == 0)
        {
            error = "the 'data' chunk holds no complete frame";
            return null;
        }
        var samples = ConvertSamples(body.Slice(dataOffset, frames * f.BlockAlign), f);
        error = string.Empty;
        return AudioClip.FromSamples(name, samples, f.Channels, f.SampleRate);
    }

    private static WavFormat? ReadFormat(ReadOnlySpan<byte> chunk, out string error)
    {
        if (chunk.Length < 16)
        {
            error = $"the 'fmt ' chunk is {chunk.Length} bytes, at least 16 are needed";
            return null;
        }
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        long sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);

        if (tag == FormatExtensible)
        {
            if (chunk.Length < 40 || !chunk.Slice(26, 14).SequenceEqual(SubFormatGuidTail))
            {
                error = "the extensible 'fmt ' chunk has no recognisable sub-format";
                return null;
            }
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        bool supported = (tag == FormatPcm && bits is 8 or 16 or 24 or 32) || (tag == FormatFloat && bits == 32);
        if (!supported)
        {
            error = $"unsupported sample format (format code {tag}, {bits} bits)";
            return null;
        }
        if (channels is < 1 or > 2)
        {
            error = $"unsupported channel count {channels}";
            return null;
        }
        if (sampleRate is < 1 or > MaxSampleRate)
        {
            error = $"unsupported sample rate {sampleRate} Hz";
            return null;
        }
        if (blockAlign != channels * bits / 8)
        {
            error = $"block align {blockAlign} does not match {channels} channels of {bits} bits";
            return null;
        }
        error = string.Empty;
        return new WavFormat(tag == FormatFloat, channels, (int)sampleRate, bits, blockAlign);
    }

    private static float[] ConvertSamples(ReadOnlySpan<byte> bytes, WavFormat format)
    {
        int bytesPerSample = format.Bits / 8;
        var samples = new float[bytes.Length / bytesPerSample];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = bytes.Slice(i * bytesPerSample, bytesPerSample);
            samples[i] = format.Bits switch
            {
                // 8-bit WAV is the one unsigned format: silence sits at 128.
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => (s[0] | (s[1] << 8) | ((sbyte)s[2] << 16)) / 8388608f,
                _ when format.IsFloat => Finite(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }

    // A NaN or infinity would poison every mix it reaches; silence is the safe reading.
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++) chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }
}
