namespace Engine;

/// <summary>The mixer's side of one audio source: its settings, its main voice and its one-shots.</summary>
internal sealed class MixerChannel
{
    private readonly List<MixerVoice> oneShots = new();

    public ChannelSettings Settings { get; set; } = ChannelSettings.Default;

    public MixerVoice? Main { get; set; }

    public bool Paused { get; set; }

    /// <summary>The source's version of the last main-voice command applied.</summary>
    public int Version { get; set; }

    public void AddOneShot(MixerVoice voice) => oneShots.Add(voice);

    public void StopAll()
    {
        Main = null;
        oneShots.Clear();
        Paused = false;
    }

    public void MixInto(Span<float> stereo, int frames, float master)
    {
        if (Paused)
            return;
        var gain = Settings.Mute ? 0f : Settings.Volume * master;
        if (Main is { Ended: false } main)
            main.MixInto(stereo, frames, gain, Settings.Pitch, Settings.Loop);
        foreach (var voice in oneShots)
            voice.MixInto(stereo, frames, gain * voice.Scale, Settings.Pitch, loop: false);
        oneShots.RemoveAll(static voice => voice.Ended);
    }

    public ChannelSnapshot Snapshot() => new(Version, Main is { Ended: false }, Main?.Position ?? 0d);
}
