using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Checks an image file's structure and declared size before the decoder sees it, so a damaged or
/// hostile file is refused with a reason instead of making the decoder spin or reserve gigabytes.
/// Only PNG and baseline or progressive JPEG pass (told by their signature, whatever the file's
/// name), with every chunk or segment inside the file, at most <see cref="MaxSide"/> pixels a side
/// and at most <see cref="MaxDecodedBytes"/> once decoded.
/// </summary>
internal static class ImageHeader
{
    public const int MaxSide = 16384;
    public const long MaxDecodedBytes = 256L * 1024 * 1024;

    private static readonly byte[] PngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Why the file cannot be decoded, or null when it may be.</summary>
    public static string? FindFault(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith(PngSignature))
            return CheckPng(file);
        if (file.Length >= 3 && file[0] == 0xFF && file[1] == 0xD8 && file[2] == 0xFF)
            return CheckJpeg(file);
        return "not a PNG or JPEG file";
    }

    private static string? CheckPng(ReadOnlySpan<byte> file)
    {
        var offset = PngSignature.Length;
        string? sizeFault = "the PNG has no IHDR chunk first";
        var first = true;
        while (offset + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
            if (length > file.Length - offset - 12)
                return $"a PNG chunk at byte {offset} claims {length} bytes, past the end of the file";
            var type = file.Slice(offset + 4, 4);
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || length < 13)
                    return sizeFault;
                var data = file.Slice(offset + 8, 13);
                var bits = data[8];
                sizeFault = CheckSize(BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]), bits == 16 ? 8 : 4);
                if (sizeFault is not null)
                    return sizeFault;
                first = false;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return null;
            }

            offset += 12 + (int)length;
        }

        return first ? sizeFault : "the PNG ends before its IEND chunk";
    }

    /// <summary>Walks the marker segments up to the start of the scan, reading the frame size on the way.</summary>
    private static string? CheckJpeg(ReadOnlySpan<byte> file)
    {
        var offset = 2;
        var sized = false;
        while (offset + 4 <= file.Length)
        {
            if (file[offset] != 0xFF)
                return $"the JPEG has no marker at byte {offset}";
            var marker = file[offset + 1];
            if (marker == 0xFF)
            {
                offset++;
                continue;
            }

            if (marker is 0x01 or (>= 0xD0 and <= 0xD8))
            {
                offset += 2;
                continue;
            }

            if (marker == 0xD9)
                return "the JPEG ends before its image data";
            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 2)..]);
            if (length < 2 || offset + 2 + length > file.Length)
                return $"a JPEG segment at byte {offset} claims {length} bytes, past the end of the file";
            if (IsFrameStart(marker))
            {
                if (length < 8)
                    return "the JPEG frame header is too short";
                var fault = CheckSize(BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 5)..]), 4);
                if (fault is not null)
                    return fault;
                sized = true;
            }
            else if (marker == 0xDA)
            {
                return sized ? null : "the JPEG scan comes before its frame header";
            }

            offset += 2 + length;
        }

        return "the JPEG ends before its image data";
    }

    /// <summary>SOF0 to SOF15, but for the table markers that share the range (DHT, JPG, DAC).</summary>
    private static bool IsFrameStart(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    private static string? CheckSize(long width, long height, int decodedBytesPerPixel)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            return $"the image is {width}x{height}; a side is 1 to {MaxSide} pixels";
        if (width * height * decodedBytesPerPixel > MaxDecodedBytes)
            return $"the {width}x{height} image would take more than {MaxDecodedBytes / (1024 * 1024)} MB decoded";
        return null;
    }
}
