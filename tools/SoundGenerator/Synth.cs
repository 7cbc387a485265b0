namespace Tools.SoundGenerator;

/// <summary>
/// The few building blocks the placeholders are made of: tones with an attack and a decay, noise from a
/// fixed seed, and mixing into a buffer. Everything is computed, nothing random from the clock.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    private readonly float[] buffer;
    private uint noiseState = 0x9E3779B9u;

    public Synth(float seconds) => buffer = new float[(int)(seconds * Rate)];

    public float[] Samples => buffer;

    /// <summary>A sine tone from <paramref name="start"/> seconds, rising in 5 ms and decaying exponentially.</summary>
    public Synth Tone(float start, float seconds, float frequency, float level, float decay = 6f, float endFrequency = 0f)
    {
        var phase = 0d;
        var target = endFrequency > 0f ? endFrequency : frequency;
        ForEach(start, seconds, (t, progress) =>
        {
            phase += 2 * Math.PI * (frequency + ((target - frequency) * progress)) / Rate;
            return (float)Math.Sin(phase) * level * Envelope(t, decay);
        });
        return this;
    }

    /// <summary>A buzzing saw wave sliding in pitch, for engines and motors.</summary>
    public Synth Saw(float start, float seconds, float fromFrequency, float toFrequency, float level)
    {
        var phase = 0d;
        ForEach(start, seconds, (t, progress) =>
        {
            phase += (fromFrequency + ((toFrequency - fromFrequency) * progress)) / Rate;
            var fade = Math.Min(1f, Math.Min(t / 0.3f, (seconds - t) / 0.3f));
            return (float)((phase % 1d * 2d) - 1d) * level * fade;
        });
        return this;
    }

    /// <summary>A burst of white noise with a fast decay: clicks and ticks.</summary>
    public Synth Noise(float start, float seconds, float level, float decay)
    {
        ForEach(start, seconds, (t, _) => NextNoise() * level * Envelope(t, decay));
        return this;
    }

    private static float Envelope(float t, float decay) => Math.Min(1f, t / 0.005f) * (float)Math.Exp(-decay * t);

    private void ForEach(float start, float seconds, Func<float, float, float> sample)
    {
        var first = (int)(start * Rate);
        var count = (int)(seconds * Rate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
            buffer[first + i] += sample(i / (float)Rate, i / (float)count);
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
