namespace Engine;

internal enum MixerCommandKind
{
    /// <summary>New volume, pitch, mute and loop for the channel.</summary>
    Settings,

    /// <summary>The main voice starts at a position (any earlier main voice ends); the channel resumes.</summary>
    Play,

    Pause,

    Resume,

    /// <summary>The main voice jumps to a position.</summary>
    Seek,

    /// <summary>The main voice ends; one-shots go on.</summary>
    StopMain,

    /// <summary>The main voice and every one-shot end; the channel resumes.</summary>
    StopAll,

    /// <summary>One more voice plays the data once at a volume scale.</summary>
    OneShot,

    /// <summary>The channel is gone with every voice.</summary>
    Remove,
}

/// <summary>
/// One change of a source, sent from the main thread to whoever renders the mix. Commands that
/// change the main voice carry the source's version, which comes back in the snapshots so the
/// source knows when the mixer has caught up with it.
/// </summary>
internal readonly record struct MixerCommand(
    MixerCommandKind Kind,
    int Channel,
    int Version = 0,
    AudioClipData? Data = null,
    double Position = 0d,
    float Scale = 1f,
    ChannelSettings Settings = default);
