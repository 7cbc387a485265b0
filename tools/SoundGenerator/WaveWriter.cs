/*
 * Builds a complete WAV file in memory: a 44-byte header, its fields little-endian at fixed
 * offsets, followed by the samples as 16-bit integers.
 */
using System.Buffers.Binary;

namespace Tools.SoundGenerator;

/// <summary>Mono 16-bit PCM WAV files.</summary>
internal static class WaveWriter
{
    public static byte[] Mono16(float[] samples, int rate)
    {
        var file = new byte[44 + (samples.Length * 2)];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes of the tag and of this field itself.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: one channel at 2 bytes a sample, so 22050 gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes first, since a mix louder than 1 would not fit a short; 1.2 becomes
            // 32767.
            var level = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], level);
        }
        return file;
    }
}
