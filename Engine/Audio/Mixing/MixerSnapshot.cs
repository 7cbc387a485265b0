namespace Engine;

/// <summary>Where one channel's main voice stood after a render.</summary>
internal readonly record struct ChannelSnapshot(int Version, bool MainActive, double Position);

/// <summary>
/// The state of every channel after one render, published whole so the main thread reads a
/// consistent picture without taking a lock.
/// </summary>
internal sealed class MixerSnapshot
{
    private readonly Dictionary<int, ChannelSnapshot> channels;

    public MixerSnapshot(Dictionary<int, ChannelSnapshot> channels, long renderedFrames)
    {
        this.channels = channels;
        RenderedFrames = renderedFrames;
    }

    public static MixerSnapshot Empty { get; } = new(new Dictionary<int, ChannelSnapshot>(), 0);

    /// <summary>Output frames the mixer had rendered in all when this state was reached.</summary>
    public long RenderedFrames { get; }

    public bool TryGet(int channel, out ChannelSnapshot snapshot) => channels.TryGetValue(channel, out snapshot);
}
