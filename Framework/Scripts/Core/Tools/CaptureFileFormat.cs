using System.Buffers.Binary;
using System.Text;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// A capture file: the image as PNG, one line feed, then the attached text in UTF-8, with no length
/// field. The reader finds where the PNG ends (its IEND chunk and that chunk's check value), so
/// bytes of the image are never taken for text.
/// </summary>
internal static class CaptureFileFormat
{
    private const byte LineFeed = 0x0A;
    private const int SignatureLength = 8;
    private static readonly byte[] EndChunk = "IEND"u8.ToArray();

    /// <summary>The PNG bytes, a line feed and the text.</summary>
    public static byte[] Compose(byte[] png, string text)
    {
        var attached = Encoding.UTF8.GetBytes(text ?? string.Empty);
        var file = new byte[png.Length + 1 + attached.Length];
        png.CopyTo(file, 0);
        file[png.Length] = LineFeed;
        attached.CopyTo(file, png.Length + 1);
        return file;
    }

    /// <summary>
    /// The attached text after the PNG: its last line (the part after its last line break), "" when
    /// empty. False when the bytes do not start with a whole PNG.
    /// </summary>
    public static bool TryReadText(byte[] file, out string text)
    {
        text = string.Empty;
        var end = PngEnd(file);
        if (end < 0)
        {
            return false;
        }

        if (end < file.Length && file[end] == LineFeed)
        {
            end++;
        }

        var attached = Encoding.UTF8.GetString(file, end, file.Length - end);
        var lastBreak = attached.LastIndexOfAny(['\n', '\r']);
        text = lastBreak < 0 ? attached : attached[(lastBreak + 1)..];
        return true;
    }

    /// <summary>The offset just after the IEND chunk's check value, or −1 when the chunks do not add up.</summary>
    private static int PngEnd(byte[] file)
    {
        long offset = SignatureLength;
        while (offset + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan((int)offset, 4));
            var isEnd = file.AsSpan((int)offset + 4, 4).SequenceEqual(EndChunk);
            offset += 12L + length;
            if (isEnd)
            {
                return offset <= file.Length ? (int)offset : -1;
            }
        }

        return -1;
    }
}
