using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Sound of one engine context: the mixer, its output (a device feed, or the null output that keeps
/// time without a device), the audio sources and the loaded clips. Each frame, after the after-frame
/// updates, the null output pulls the frame's real time of mix and every source takes its voice's
/// state from the mixer's snapshot.
/// </summary>
public sealed class AudioServices
{
    private readonly EngineContext context;
    private readonly NullAudioOutput nullOutput = new();
    private readonly List<AudioSource> sources = new();
    private readonly List<WeakReference<AudioClip>> loadedClips = new();
    private readonly List<AudioClip> unloadWhenUnused = new();
    private readonly ConditionalWeakTable<ResourceStore, object> watchedStores = new();
    private AudioDeviceFeed? device;
    private float masterVolume = 1f;

    internal AudioServices(EngineContext context)
    {
        this.context = context;
        context.Loop.AfterLateUpdate.Add("audio sync", Sync);
    }

    /// <summary>Whether a real device pulls the mix; false means the null output does.</summary>
    public bool HasDevice => device is not null;

    /// <summary>Multiplies every source, in [0, 1]; NaN reads as 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = AudioGain.Clamp(value);
            Mixer.MasterVolume = masterVolume;
        }
    }

    internal AudioMixer Mixer { get; } = new();

    /// <summary>
    /// Connects a device: from now on it pulls the mix through the feed and the null output rests.
    /// One device at a time; dispose the feed to disconnect.
    /// </summary>
    public AudioDeviceFeed OpenDevice()
    {
        if (device is not null)
            throw new InvalidOperationException("An audio device is already connected.");
        device = new AudioDeviceFeed(this);
        return device;
    }

    internal void CloseDevice(AudioDeviceFeed feed)
    {
        if (device == feed)
            device = null;
    }

    internal void AddSource(AudioSource source) => sources.Add(source);

    /// <summary>Whether a living source other than one letting go holds the clip.</summary>
    internal bool HasUsers(AudioClip clip)
    {
        foreach (var source in sources)
        {
            if (source.Holds(clip))
                return true;
        }
        return false;
    }

    /// <summary>Frees the clip's samples when the last source holding it lets go.</summary>
    internal void UnloadWhenUnused(AudioClip clip)
    {
        if (!unloadWhenUnused.Contains(clip))
            unloadWhenUnused.Add(clip);
    }

    /// <summary>A source let go of the clip: an unload asked for while it was shared can happen now.</summary>
    internal void Released(AudioClip clip)
    {
        if (unloadWhenUnused.Contains(clip) && !HasUsers(clip))
        {
            unloadWhenUnused.Remove(clip);
            clip.FreeData();
        }
    }

    /// <summary>
    /// Keeps a weak eye on a clip loaded from content, so unloading the unused resources of its
    /// store also frees the samples of the clips no source holds.
    /// </summary>
    internal void TrackLoadedClip(AudioClip clip, ResourceStore store)
    {
        loadedClips.Add(new WeakReference<AudioClip>(clip));
        if (watchedStores.TryGetValue(store, out _))
            return;
        watchedStores.Add(store, this);
        store.UnusedAssetsUnloaded += FreeUnusedClips;
    }

    private void FreeUnusedClips()
    {
        loadedClips.RemoveAll(reference => !reference.TryGetTarget(out _));
        foreach (var reference in loadedClips)
        {
            if (reference.TryGetTarget(out var clip) && clip.HasData && !HasUsers(clip))
                clip.FreeData();
        }
    }

    /// <summary>Frame step 12: the null output's share of mix, then every source's state as heard (see <see cref="AudioDeviceFeed.QueuedFrames"/>).</summary>
    private void Sync()
    {
        ForgetDestroyedSources();
        if (device is null)
            nullOutput.Advance(Mixer, context.FrameClock.UnscaledDeltaTime);
        var snapshot = device is { } feed ? Mixer.SnapshotHeard(feed.QueuedFrames) : Mixer.Snapshot;
        foreach (var source in sources)
            source.TakeSnapshot(snapshot);
    }

    /// <summary>A destroyed source's channel goes; an unload waiting on it can happen now.</summary>
    private void ForgetDestroyedSources()
    {
        var removed = false;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            if (!sources[i].IsDestroyed)
                continue;
            Mixer.Send(new MixerCommand(MixerCommandKind.Remove, sources[i].InstanceId));
            sources.RemoveAt(i);
            removed = true;
        }
        if (!removed)
            return;
        foreach (var clip in unloadWhenUnused.ToArray())
            Released(clip);
    }
}
