using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The pages of an Ogg file, walked in place: each page is "OggS", a 27-byte header with its
/// segment table, then its body, sealed by a CRC over the whole page. The walk stops where the
/// structure breaks, leaving the rest for the decoder to refuse.
/// </summary>
internal static class OggPages
{
    private const int HeaderLength = 27;

    /// <summary>How far past the declared length the decoder's copy puts the final position: hours of sound, and still a 32-bit count.</summary>
    private const long PositionMargin = 1L << 30;
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// A copy of the file for the decoder, and the number of sample frames the file declares (the
    /// final page's sample position; -1 when it has none). The decoder trims the last packet by
    /// that position, and a damaged one smaller than what was decoded sent it into an endless
    /// loop; in the copy the position lies far past any real length, so nothing is trimmed there
    /// and the caller trims the samples to the declared length instead.
    /// </summary>
    public static (byte[] File, long DeclaredFrames) ForDecoding(byte[] file)
    {
        var copy = (byte[])file.Clone();
        var pages = Pages(copy);
        if (pages.Count == 0)
            return (copy, -1);
        var (start, length) = pages[^1];
        var declared = BinaryPrimitives.ReadInt64LittleEndian(copy.AsSpan(start + 6));
        if (declared < 0)
            return (copy, -1);
        BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(start + 6), declared + PositionMargin);
        Seal(copy.AsSpan(start, length));
        return (copy, declared);
    }

    /// <summary>Writes every page's CRC anew, after its bytes were changed (tests damage files this way).</summary>
    public static void Reseal(byte[] file)
    {
        foreach (var (start, length) in Pages(file))
            Seal(file.AsSpan(start, length));
    }

    private static List<(int Start, int Length)> Pages(byte[] file)
    {
        var pages = new List<(int, int)>();
        var at = 0;
        while (at + HeaderLength <= file.Length && file.AsSpan(at, 4).SequenceEqual("OggS"u8))
        {
            var segments = file[at + 26];
            if (at + HeaderLength + segments > file.Length)
                break;
            var body = 0;
            for (var i = 0; i < segments; i++)
                body += file[at + HeaderLength + i];
            var length = HeaderLength + segments + body;
            if (at + length > file.Length)
                break;
            pages.Add((at, length));
            at += length;
        }

        return pages;
    }

    private static void Seal(Span<byte> page)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], 0);
        var crc = 0u;
        foreach (var b in page)
            crc = (crc << 8) ^ CrcTable[((crc >> 24) ^ b) & 0xFF];
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], crc);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }

        return table;
    }
}
