using NVorbis;

namespace Engine;

/// <summary>Decodes a whole Ogg Vorbis file into samples.</summary>
internal static class OggDecoder
{
    private const int ChunkFrames = 4096;
    private const long MaxReservedSamples = 1 << 24;

    public static AudioClipData Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
        var channels = reader.Channels;
        if (channels is not (1 or 2))
            throw new InvalidDataException($"Only mono and stereo sound is supported, not {channels} channels");
        // The header's length is only a hint: a damaged file must not make us reserve gigabytes.
        var samples = new List<float>((int)Math.Clamp(reader.TotalSamples * channels, 0, MaxReservedSamples));
        var chunk = new float[ChunkFrames * channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
            samples.AddRange(chunk.AsSpan(0, read));
        return new AudioClipData(samples.ToArray(), channels, reader.SampleRate);
    }
}
