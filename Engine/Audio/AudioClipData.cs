namespace Engine;

/// <summary>
/// The decoded samples of a clip: interleaved floats in [-1, 1], one or two channels. Never changed
/// after decoding, so the mixer's voices can keep reading an array the clip has already let go of.
/// </summary>
internal sealed class AudioClipData
{
    public AudioClipData(float[] samples, int channels, int frequency)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException($"Only mono and stereo sound is supported, not {channels} channels");
        if (frequency <= 0)
            throw new InvalidDataException($"The sample rate must be positive, not {frequency}");
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        Frames = samples.Length / channels;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }
}
