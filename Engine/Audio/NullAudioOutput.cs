namespace Engine;

/// <summary>
/// The output when there is no audio device (headless hosts, CI, a machine without sound): it pulls
/// exactly as many frames as real time has passed and throws them away, so positions, ends of clips
/// and everything waiting on them move as they would with a device, and the same from run to run.
/// </summary>
internal sealed class NullAudioOutput
{
    private const int ChunkFrames = 4096;

    private readonly float[] scratch = new float[ChunkFrames * AudioMixer.OutputChannels];

    /// <summary>Frames owed but not yet pulled: the fraction a frame's time does not fill.</summary>
    private double owedFrames;

    public void Advance(AudioMixer mixer, float realSeconds)
    {
        owedFrames += realSeconds * (double)AudioMixer.OutputRate;
        var frames = (long)Math.Floor(owedFrames + FrameClock.TimeEpsilon);
        owedFrames -= frames;
        // An empty render still applies the commands sent this frame.
        do
        {
            var chunk = (int)Math.Min(frames, ChunkFrames);
            mixer.Render(scratch.AsSpan(0, chunk * AudioMixer.OutputChannels));
            frames -= chunk;
        }
        while (frames > 0);
    }
}
