using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The software mixer: 44.1 kHz stereo float, every channel's voices summed with their volume and a
/// master volume, then hard-clipped to [-1, 1]. The main thread only sends commands and reads the
/// published snapshot; <see cref="Render"/> runs wherever the output pulls from (the device's thread,
/// or the frame loop for the null output) and is serialised by a lock.
/// </summary>
internal sealed class AudioMixer
{
    public const int OutputRate = 44100;
    public const int OutputChannels = 2;

    /// <summary>Renders remembered for <see cref="SnapshotHeard"/>: far more than a device queues ahead.</summary>
    private const int HistoryLength = 64;

    private readonly ConcurrentQueue<MixerCommand> commands = new();
    private readonly Dictionary<int, MixerChannel> channels = new();
    private readonly object renderLock = new();
    private readonly MixerSnapshot?[] history = new MixerSnapshot?[HistoryLength];
    private MixerSnapshot snapshot = MixerSnapshot.Empty;
    private long renderedFrames;
    private int historyNext;
    private float masterVolume = 1f;

    /// <summary>Multiplies every channel; the caller keeps it in [0, 1].</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, value);
    }

    /// <summary>The state after the latest render.</summary>
    public MixerSnapshot Snapshot => Volatile.Read(ref snapshot);

    /// <summary>
    /// The state of the latest render that ended at least <paramref name="queuedFrames"/> frames
    /// before everything rendered so far: what a device that still holds that many frames has
    /// played. Empty (every source keeps its own state) while nothing rendered has been heard yet.
    /// </summary>
    public MixerSnapshot SnapshotHeard(long queuedFrames)
    {
        if (queuedFrames <= 0)
            return Snapshot;
        lock (renderLock)
        {
            var heard = renderedFrames - queuedFrames;
            for (var back = 1; back <= HistoryLength; back++)
            {
                var candidate = history[(historyNext - back + HistoryLength) % HistoryLength];
                if (candidate is null)
                    break;
                if (candidate.RenderedFrames <= heard)
                    return candidate;
            }
            return MixerSnapshot.Empty;
        }
    }

    public void Send(MixerCommand command) => commands.Enqueue(command);

    /// <summary>Fills an interleaved stereo buffer with the next frames of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / OutputChannels;
        lock (renderLock)
        {
            ApplyCommands();
            stereo.Clear();
            var master = MasterVolume;
            foreach (var channel in channels.Values)
                channel.MixInto(stereo, frames, master);
            for (var i = 0; i < stereo.Length; i++)
                stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
            renderedFrames += frames;
            Publish();
        }
    }

    private void ApplyCommands()
    {
        while (commands.TryDequeue(out var command))
        {
            if (command.Kind == MixerCommandKind.Remove)
            {
                channels.Remove(command.Channel);
                continue;
            }
            if (!channels.TryGetValue(command.Channel, out var channel))
                channels[command.Channel] = channel = new MixerChannel();
            Apply(channel, command);
        }
    }

    private static void Apply(MixerChannel channel, MixerCommand command)
    {
        switch (command.Kind)
        {
            case MixerCommandKind.Settings:
                channel.Settings = command.Settings;
                return;
            case MixerCommandKind.OneShot:
                channel.AddOneShot(new MixerVoice(command.Data!, 0d, command.Scale));
                return;
        }
        channel.Version = command.Version;
        switch (command.Kind)
        {
            case MixerCommandKind.Play:
                channel.Main = new MixerVoice(command.Data!, command.Position, 1f);
                channel.Paused = false;
                break;
            case MixerCommandKind.Pause:
                channel.Paused = true;
                break;
            case MixerCommandKind.Resume:
                channel.Paused = false;
                break;
            case MixerCommandKind.Seek when channel.Main is { } main:
                main.Position = command.Position;
                break;
            case MixerCommandKind.StopMain:
                channel.Main = null;
                channel.Paused = false;
                break;
            case MixerCommandKind.StopAll:
                channel.StopAll();
                break;
        }
    }

    private void Publish()
    {
        // Without channels every snapshot is the same empty one; a silent scene publishes nothing new.
        if (channels.Count == 0)
        {
            Volatile.Write(ref snapshot, MixerSnapshot.Empty);
            return;
        }

        var states = new Dictionary<int, ChannelSnapshot>(channels.Count);
        foreach (var (id, channel) in channels)
            states[id] = channel.Snapshot();
        var published = new MixerSnapshot(states, renderedFrames);
        history[historyNext] = published;
        historyNext = (historyNext + 1) % HistoryLength;
        Volatile.Write(ref snapshot, published);
    }
}
