using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16 or 24 bits and 32-bit float, mono or stereo, in the
/// plain or the extensible format header. A data chunk that claims more bytes than the file holds is
/// read up to the end of the file, as writers that stream to disk leave such sizes behind.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClipData Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !IsTag(file, 0, "RIFF") || !IsTag(file, 8, "WAVE"))
            throw new InvalidDataException("Not a RIFF WAVE file");
        Format? format = null;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            var available = (int)Math.Min(size, (uint)(file.Length - body));
            if (IsTag(file, offset, "fmt "))
                format = ReadFormat(file.Slice(body, available));
            else if (IsTag(file, offset, "data"))
                return ReadSamples(file.Slice(body, available), format ?? throw new InvalidDataException("The data chunk comes before the format chunk"));
            // Chunks are padded to an even length.
            offset = (int)Math.Min(file.Length, body + (long)size + (size & 1));
        }
        throw new InvalidDataException("No data chunk");
    }

    private static bool IsTag(ReadOnlySpan<byte> file, int offset, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            if (file[offset + i] != tag[i])
                return false;
        }
        return true;
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
            throw new InvalidDataException("The format chunk is too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag == FormatExtensible)
        {
            // The sub-format GUID starts with the plain format tag.
            if (chunk.Length < 26)
                throw new InvalidDataException("The extensible format chunk is too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        var supported = (tag == FormatPcm && bits is 8 or 16 or 24) || (tag == FormatFloat && bits == 32);
        if (!supported)
            throw new InvalidDataException($"Unsupported sample format (format {tag}, {bits} bits)");
        return new Format(tag, channels, rate, bits);
    }

    private static AudioClipData ReadSamples(ReadOnlySpan<byte> data, Format format)
    {
        if (format.Channels is not (1 or 2))
            throw new InvalidDataException($"Only mono and stereo sound is supported, not {format.Channels} channels");
        var bytesPerSample = format.Bits / 8;
        var frames = data.Length / (bytesPerSample * format.Channels);
        var samples = new float[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ReadSample(data.Slice(i * bytesPerSample, bytesPerSample), format);
        return new AudioClipData(samples, format.Channels, format.Rate);
    }

    private static float ReadSample(ReadOnlySpan<byte> bytes, Format format) => format.Bits switch
    {
        8 => (bytes[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        24 => ((bytes[0] | (bytes[1] << 8) | (bytes[2] << 16)) << 8 >> 8) / 8388608f,
        _ => ReadFloat(bytes),
    };

    /// <summary>A float sample kept inside [-1, 1]; NaN, which would silence the whole mix, reads as 0.</summary>
    private static float ReadFloat(ReadOnlySpan<byte> bytes)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(bytes);
        return float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    private readonly record struct Format(ushort Tag, int Channels, int Rate, int Bits);
}
