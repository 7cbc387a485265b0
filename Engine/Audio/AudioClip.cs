namespace Engine;

/// <summary>
/// A sound loaded from "Audios/..." (WAV or Ogg Vorbis). Its length, sample count, channels and rate
/// stay known after <see cref="UnloadAudioData"/> freed the samples; the next play decodes the file
/// again. Clips are shared: the same resource name gives the same clip while it is loaded, and the
/// samples are freed only when no audio source holds the clip any more.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly AudioServices services;
    private readonly Func<AudioClipData?>? reload;
    private AudioClipData? data;

    internal AudioClip(string name, AudioClipData data, AudioServices services, Func<AudioClipData?>? reload)
        : base(name)
    {
        this.data = data;
        this.services = services;
        this.reload = reload;
        samples = data.Frames;
        channels = data.Channels;
        frequency = data.Frequency;
    }

    /// <summary>Seconds at the clip's own rate.</summary>
    public float length => (float)((double)samples / frequency);

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Whether the samples are in memory now.</summary>
    internal bool HasData => data is not null;

    /// <summary>
    /// Frees the samples. While sources still hold the clip they keep it (a shared clip must not fall
    /// silent for the others) and the samples go as soon as the last of them lets go. True when the
    /// samples are freed now.
    /// </summary>
    public bool UnloadAudioData()
    {
        if (data is null)
            return true;
        if (reload is null || IsDestroyed)
            return false;
        if (services.HasUsers(this))
        {
            services.UnloadWhenUnused(this);
            return false;
        }
        data = null;
        return true;
    }

    /// <summary>The samples for a play, decoded again when they were freed; null when that fails.</summary>
    internal AudioClipData? AcquireData()
    {
        if (IsDestroyed)
            return null;
        if (data is null && reload is not null)
            data = reload();
        return data;
    }

    /// <summary>Frees the samples without asking for users; the audio layer has checked there are none.</summary>
    internal void FreeData()
    {
        if (reload is not null)
            data = null;
    }

    /// <summary>A clip made from samples in code (tests, generated tones); it is never unloaded.</summary>
    internal static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency) =>
        new(name, new AudioClipData(interleaved, channels, frequency), EngineContext.Current.Audio, reload: null);
}
