namespace Engine;

/// <summary>
/// The link of a real audio device to the mixer. While it is open the device pulls the mix on its own
/// schedule (from any one thread) and the null output rests; disposing it hands back to the null output.
/// </summary>
public sealed class AudioDeviceFeed : IDisposable
{
    private readonly AudioServices services;
    private long queuedFrames;
    private bool closed;

    internal AudioDeviceFeed(AudioServices services) => this.services = services;

    /// <summary>Frames per second of <see cref="Render"/>'s output.</summary>
    public int SampleRate => AudioMixer.OutputRate;

    /// <summary>Interleaved channels of <see cref="Render"/>'s output (stereo).</summary>
    public int Channels => AudioMixer.OutputChannels;

    /// <summary>
    /// Frames of mix rendered but not yet heard (queued in the device's buffers); the device sets it
    /// whenever its queue changes. Sources report their time and playing state as heard: the mixed
    /// position less this, so a watcher of a clip's end hears the end.
    /// </summary>
    public long QueuedFrames
    {
        get => Volatile.Read(ref queuedFrames);
        set => Volatile.Write(ref queuedFrames, Math.Max(0, value));
    }

    /// <summary>Fills the buffer with the next interleaved float frames of the mix, each in [-1, 1].</summary>
    public void Render(Span<float> interleaved)
    {
        if (closed)
            interleaved.Clear();
        else
            services.Mixer.Render(interleaved);
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        services.CloseDevice(this);
    }
}
