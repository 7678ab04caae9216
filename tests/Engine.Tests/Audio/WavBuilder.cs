using System.Buffers.Binary;
using System.Text;

namespace LittleStable.Engine.Tests;

/// <summary>Writes WAV files byte by byte, in every layout the loader claims to read.</summary>
internal static class WavBuilder
{
    /// <summary>A whole WAV file holding the interleaved samples in the given layout.</summary>
    public static byte[] Build(float[] samples, int channels, int sampleRate, int bits, bool isFloat,
        bool extensible = false, bool extraChunks = false)
    {
        int tag = isFloat ? 3 : 1;
        int blockAlign = channels * bits / 8;
        var fmt = new List<byte>();
        AddU16(fmt, extensible ? 0xFFFE : tag);
        AddU16(fmt, channels);
        AddU32(fmt, (uint)sampleRate);
        AddU32(fmt, (uint)(sampleRate * blockAlign));
        AddU16(fmt, blockAlign);
        AddU16(fmt, bits);
        if (extensible)
        {
            AddU16(fmt, 22);
            AddU16(fmt, bits);
            AddU32(fmt, channels == 1 ? 0x4u : 0x3u);
            AddU32(fmt, (uint)tag);
            fmt.AddRange(new byte[] { 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }

        var chunks = new List<byte>();
        // Odd-sized chunks around the audio check that unknown chunks and pad bytes are skipped.
        if (extraChunks) AddChunk(chunks, "LIST", Encoding.ASCII.GetBytes("INFOtest!"));
        AddChunk(chunks, "fmt ", fmt.ToArray());
        if (extraChunks) AddChunk(chunks, "fact", [1, 2, 3]);
        AddChunk(chunks, "data", EncodeSamples(samples, bits, isFloat));
        if (extraChunks) AddChunk(chunks, "id3 ", [9, 9, 9, 9, 9]);
        return Riff(chunks.ToArray());
    }

    /// <summary>A RIFF/WAVE file around the given chunk bytes, with a correct size field.</summary>
    public static byte[] Riff(byte[] chunks)
    {
        var file = new List<byte>();
        file.AddRange("RIFF"u8.ToArray());
        AddU32(file, (uint)(4 + chunks.Length));
        file.AddRange("WAVE"u8.ToArray());
        file.AddRange(chunks);
        return file.ToArray();
    }

    /// <summary>Appends one chunk, with its pad byte when the body has an odd length.</summary>
    public static void AddChunk(List<byte> target, string id, byte[] body)
    {
        target.AddRange(Encoding.ASCII.GetBytes(id));
        AddU32(target, (uint)body.Length);
        target.AddRange(body);
        if (body.Length % 2 == 1) target.Add(0);
    }

    /// <summary>The samples as the bytes of a 'data' chunk of the given sample format.</summary>
    public static byte[] EncodeSamples(float[] samples, int bits, bool isFloat)
    {
        var bytes = new byte[samples.Length * bits / 8];
        var span = bytes.AsSpan();
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            var s = span.Slice(i * bits / 8, bits / 8);
            if (isFloat)
            {
                BinaryPrimitives.WriteSingleLittleEndian(s, v);
                continue;
            }
            switch (bits)
            {
                case 8:
                    s[0] = (byte)Math.Clamp((int)Math.Round(v * 128) + 128, 0, 255);
                    break;
                case 16:
                    BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Clamp(Math.Round(v * 32768.0), short.MinValue, short.MaxValue));
                    break;
                case 24:
                    int x = (int)Math.Clamp(Math.Round(v * 8388608.0), -8388608, 8388607);
                    s[0] = (byte)x;
                    s[1] = (byte)(x >> 8);
                    s[2] = (byte)(x >> 16);
                    break;
                case 32:
                    BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Clamp(Math.Round(v * 2147483648.0), int.MinValue, int.MaxValue));
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(bits));
            }
        }
        return bytes;
    }

    private static void AddU16(List<byte> target, int value)
    {
        target.Add((byte)value);
        target.Add((byte)(value >> 8));
    }

    private static void AddU32(List<byte> target, uint value)
    {
        for (int i = 0; i < 4; i++) target.Add((byte)(value >> (8 * i)));
    }
}
