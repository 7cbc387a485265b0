namespace Engine;

/// <summary>
/// One clip being played: linear interpolation between neighbouring sample frames, stepping by the
/// clip's rate times the pitch over the output rate.
/// </summary>
internal sealed class MixerVoice
{
    public MixerVoice(AudioClipData data, double position, float scale)
    {
        Data = data;
        Position = position;
        Scale = scale;
        Ended = data.Frames == 0;
    }

    public AudioClipData Data { get; }

    /// <summary>In sample frames of the clip.</summary>
    public double Position { get; set; }

    /// <summary>The one-shot volume scale; 1 for a main voice.</summary>
    public float Scale { get; }

    public bool Ended { get; private set; }

    /// <summary>Adds <paramref name="frames"/> output frames of this voice to the stereo buffer.</summary>
    public void MixInto(Span<float> stereo, int frames, float gain, float pitch, bool loop)
    {
        var step = Data.Frequency * (double)pitch / AudioMixer.OutputRate;
        var length = Data.Frames;
        var samples = Data.Samples;
        var stereoSource = Data.Channels == 2;
        var position = Position;
        for (var i = 0; i < frames && !Ended; i++)
        {
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            var fraction = (float)(position - index);
            float left;
            float right;
            if (stereoSource)
            {
                left = Lerp(samples[index * 2], samples[next * 2], fraction);
                right = Lerp(samples[(index * 2) + 1], samples[(next * 2) + 1], fraction);
            }
            else
            {
                left = right = Lerp(samples[index], samples[next], fraction);
            }
            stereo[i * 2] += left * gain;
            stereo[(i * 2) + 1] += right * gain;
            position += step;
            if (position >= length)
            {
                if (loop)
                    position %= length;
                else
                    Ended = true;
            }
        }
        Position = position;
    }

    private static float Lerp(float from, float to, float fraction) => from + ((to - from) * fraction);
}
