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

    public MixerSnapshot(Dictionary<int, ChannelSnapshot> channels) => this.channels = channels;

    public static MixerSnapshot Empty { get; } = new(new Dictionary<int, ChannelSnapshot>());

    public bool TryGet(int channel, out ChannelSnapshot snapshot) => channels.TryGetValue(channel, out snapshot);
}
