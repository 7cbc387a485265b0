/*
 * Builds complete WAV files as byte arrays. Write lays out the RIFF header, the format chunk and
 * the data chunk at computed offsets, then encodes the samples one by one through WriteSample.
 * Constant is a shortcut over Write for test clips of a known level. Numbers are little-endian, as
 * RIFF requires.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Writes WAV files in the formats the decoder reads, for fixtures built in memory.</summary>
internal static class WavFile
{
    public static byte[] Write(float[] interleaved, int channels, int rate, int bits = 16, bool isFloat = false, bool extensible = false)
    {
        var bytesPerSample = bits / 8;
        var formatSize = extensible ? 40 : 16;
        var dataSize = interleaved.Length * bytesPerSample;
        // RIFF header, format chunk with its 8-byte header, then data chunk with its own.
        var file = new byte[12 + 8 + formatSize + 8 + dataSize];
        var span = file.AsSpan();
        Tag(span, 0, "RIFF");
        // The RIFF size leaves out the tag and the size field themselves, 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        Tag(span, 8, "WAVE");
        Tag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], formatSize);
        // Format 3 is IEEE float and 1 is integer PCM.
        var tag = (ushort)(isFloat ? 3 : 1);
        // The extensible form puts 0xFFFE here and moves the real format to offset 44, the start
        // of its sub-format field.
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], extensible ? (ushort)0xFFFE : tag);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)bits);
        if (extensible)
        {
            // The extension after this field is 22 bytes: 16 + 2 + 22 gives the 40 of formatSize.
            BinaryPrimitives.WriteUInt16LittleEndian(span[36..], 22);
            BinaryPrimitives.WriteUInt16LittleEndian(span[38..], (ushort)bits);
            BinaryPrimitives.WriteUInt16LittleEndian(span[44..], tag);
        }
        // The data chunk starts at 36, or at 60 in the extensible form.
        var data = 20 + formatSize;
        Tag(span, data, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[(data + 4)..], dataSize);
        for (var i = 0; i < interleaved.Length; i++)
            WriteSample(span.Slice(data + 8 + (i * bytesPerSample), bytesPerSample), interleaved[i], bits, isFloat);
        return file;
    }

    /// <summary>A mono 16-bit file of one constant level.</summary>
    public static byte[] Constant(float level, float seconds, int rate = 44100) =>
        Write(Enumerable.Repeat(level, (int)Math.Round(seconds * rate)).ToArray(), 1, rate);

    private static void Tag(Span<byte> span, int offset, string tag)
    {
        for (var i = 0; i < 4; i++)
            span[offset + i] = (byte)tag[i];
    }

    private static void WriteSample(Span<byte> target, float value, int bits, bool isFloat)
    {
        if (isFloat)
        {
            BinaryPrimitives.WriteSingleLittleEndian(target, value);
            return;
        }
        switch (bits)
        {
            case 8:
                // 8-bit WAV samples are unsigned around 128: 0.5 becomes 192, and 1 would be 256
                // but is clamped to 255.
                target[0] = (byte)Math.Clamp((int)Math.Round((value * 128) + 128), 0, 255);
                break;
            case 16:
                // Full scale 1 scales to 32768, one more than a short holds, so without the clamp
                // the cast would wrap to the negative end.
                BinaryPrimitives.WriteInt16LittleEndian(target, (short)Math.Clamp((int)Math.Round(value * 32768), short.MinValue, short.MaxValue));
                break;
            default:
                // Scaled by 2^23 and written low byte first: 0.5 becomes 0x400000, stored as 00 00
                // 40.
                var level = Math.Clamp((int)Math.Round(value * 8388608), -8388608, 8388607);
                target[0] = (byte)level;
                target[1] = (byte)(level >> 8);
                target[2] = (byte)(level >> 16);
                break;
        }
    }
}
