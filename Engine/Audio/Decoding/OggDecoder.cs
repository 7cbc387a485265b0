using NVorbis;

namespace Engine;

/// <summary>
/// Decodes a whole Ogg Vorbis file into samples, bounded: the decoder reads a copy whose final
/// position cannot stall it (see <see cref="OggPages.ForDecoding"/>), the samples are trimmed to
/// the length the file declares, and a file that decodes to more than <see cref="MaxSamples"/>
/// samples is refused.
/// </summary>
internal static class OggDecoder
{
    /// <summary>About ten minutes of stereo at 48 kHz.</summary>
    public const int MaxSamples = 1 << 26;

    private const int ChunkFrames = 4096;
    private const long MaxReservedSamples = 1 << 24;

    public static AudioClipData Decode(byte[] file)
    {
        var (copy, declaredFrames) = OggPages.ForDecoding(file);
        using var reader = new VorbisReader(new MemoryStream(copy, writable: false), closeOnDispose: true);
        var channels = reader.Channels;
        if (channels is not (1 or 2))
            throw new InvalidDataException($"Only mono and stereo sound is supported, not {channels} channels");
        // The declared length is only a hint: a damaged file must not make us reserve gigabytes.
        var declared = declaredFrames * channels;
        var samples = new List<float>((int)Math.Clamp(declared, 0, MaxReservedSamples));
        var chunk = new float[ChunkFrames * channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            if (samples.Count + read > MaxSamples)
                throw new InvalidDataException($"The sound decodes to more than {MaxSamples} samples");
            samples.AddRange(chunk.AsSpan(0, read));
        }

        if (declared > 0 && samples.Count > declared)
            samples.RemoveRange((int)declared, samples.Count - (int)declared);
        return new AudioClipData(samples.ToArray(), channels, reader.SampleRate);
    }
}
