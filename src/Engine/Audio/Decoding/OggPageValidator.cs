using System.Buffers.Binary;

namespace LittleStable.Engine;

/// <summary>
/// Walks the pages of an Ogg file and checks their sizes and checksums. The Vorbis decoder resyncs
/// silently past damage and stops quietly at a cut, so without this a broken file would load as a
/// shorter sound.
/// </summary>
internal static class OggPageValidator
{
    private const int HeaderSize = 27;
    private const byte EndOfStreamFlag = 0x04;

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Whether the file is a whole sequence of intact pages whose last one ends a stream.</summary>
    public static bool Validate(ReadOnlySpan<byte> data, out string error)
    {
        int position = 0;
        int pages = 0;
        byte lastFlags = 0;
        while (position < data.Length)
        {
            var rest = data[position..];
            if (rest.Length < HeaderSize || !rest[..4].SequenceEqual("OggS"u8))
            {
                error = $"bytes at offset {position} are not an Ogg page";
                return false;
            }
            if (rest[4] != 0)
            {
                error = $"page {pages} has unknown Ogg version {rest[4]}";
                return false;
            }
            int segments = rest[26];
            if (rest.Length < HeaderSize + segments)
            {
                error = $"page {pages} is cut short";
                return false;
            }
            int bodySize = 0;
            foreach (byte lacing in rest.Slice(HeaderSize, segments)) bodySize += lacing;
            int pageSize = HeaderSize + segments + bodySize;
            if (rest.Length < pageSize)
            {
                error = $"page {pages} is cut short: {pageSize} bytes declared, {rest.Length} remain";
                return false;
            }
            var page = rest[..pageSize];
            if (Crc(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[22..]))
            {
                error = $"page {pages} at offset {position} fails its checksum";
                return false;
            }
            lastFlags = page[5];
            position += pageSize;
            pages++;
        }
        if (pages == 0 || (lastFlags & EndOfStreamFlag) == 0)
        {
            error = "the file ends before its stream does";
            return false;
        }
        error = string.Empty;
        return true;
    }

    // The Ogg checksum: CRC-32 with polynomial 0x04C11DB7, unreflected, zero start, computed with
    // the checksum field itself read as zero.
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++) r = (r & 0x8000_0000) != 0 ? (r << 1) ^ 0x04C1_1DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
