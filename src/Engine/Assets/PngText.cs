using System.Buffers.Binary;
using System.Text;

namespace LittleStable.Engine;

/// <summary>
/// Reads and writes the plain-text notes (tEXt chunks) a PNG file can carry beside its pixels, such as
/// the frame a cached trimmed picture belongs to. Keywords and values are Latin-1.
/// </summary>
public static class PngText
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A copy of the PNG with a note added right after its header chunk.</summary>
    public static byte[] Add(ReadOnlySpan<byte> png, string keyword, string value)
    {
        if (keyword.Length is 0 or > 79 || keyword.Contains('\0') || value.Contains('\0'))
            throw new ArgumentException("A PNG note needs a keyword of 1-79 characters and no NUL characters.", nameof(keyword));
        int headerEnd = HeaderEnd(png);
        if (headerEnd < 0) throw new ArgumentException("Not a PNG file.", nameof(png));
        var data = Encoding.Latin1.GetBytes($"{keyword}\0{value}");
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        "tEXt"u8.CopyTo(chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(chunk.AsSpan(4, 4 + data.Length)));
        var result = new byte[png.Length + chunk.Length];
        png[..headerEnd].CopyTo(result);
        chunk.CopyTo(result, headerEnd);
        png[headerEnd..].CopyTo(result.AsSpan(headerEnd + chunk.Length));
        return result;
    }

    /// <summary>The value of the note with this keyword before the image data, or null when there is none or the file is damaged.</summary>
    public static string? Find(ReadOnlySpan<byte> png, string keyword)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature)) return null;
        int at = Signature.Length;
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            if (length < 0 || at + 12L + length > png.Length) return null;
            var type = png.Slice(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8) || type.SequenceEqual("IEND"u8)) return null;
            var body = png.Slice(at + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            if (type.SequenceEqual("tEXt"u8) && stored == Crc(png.Slice(at + 4, 4 + length)))
            {
                int nul = body.IndexOf((byte)0);
                if (nul > 0 && Encoding.Latin1.GetString(body[..nul]) == keyword) return Encoding.Latin1.GetString(body[(nul + 1)..]);
            }
            at += 12 + length;
        }
        return null;
    }

    private static int HeaderEnd(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length + 12 || !png[..Signature.Length].SequenceEqual(Signature)) return -1;
        if (!png.Slice(Signature.Length + 4, 4).SequenceEqual("IHDR"u8)) return -1;
        int length = BinaryPrimitives.ReadInt32BigEndian(png[Signature.Length..]);
        long end = Signature.Length + 12L + length;
        return length < 0 || end > png.Length ? -1 : (int)end;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
