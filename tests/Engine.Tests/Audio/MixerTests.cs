/*
 * Drives an AudioMixer directly, without a host or sources. Tests send commands, render a number
 * of frames and then read the mixed samples or the snapshot, which reflects the commands once a
 * render has run. Output is interleaved stereo at 44.1 kHz, so a mono clip appears on both sides.
 */
namespace Engine.Tests.Audio;

public sealed class MixerTests
{
    private const float Tolerance = 1e-5f;
    private readonly AudioMixer mixer = new();

    [Fact]
    public void TwoVoicesAtHalfVolumeSum()
    {
        Play(1, Constant(0.4f, 1000), volume: 0.5f);
        Play(2, Constant(0.4f, 1000), volume: 0.5f);

        // Each voice gives 0.4 * 0.5 = 0.2, and two of them make 0.4.
        Assert.All(Render(100), sample => Assert.Equal(0.4f, sample, Tolerance));
    }

    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(-0.8f, -1f)]
    public void TheSumIsClipped(float level, float expected)
    {
        Play(1, Constant(level, 1000));
        Play(2, Constant(level, 1000));

        Assert.All(Render(100), sample => Assert.Equal(expected, sample));
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(11025)]
    public void AClipAtALowerRateKeepsItsLength(int rate)
    {
        // As many frames as the rate make one second, which must fill 44100 output frames whatever
        // the rate.
        Play(1, Constant(0.5f, rate, rate));

        Render(44099);
        Assert.True(MainActive(1));
        Render(1);
        Assert.False(MainActive(1));
    }

    [Fact]
    public void ResamplingInterpolatesBetweenFrames()
    {
        Play(1, new AudioClipData(new[] { 0f, 1f, 0f, 0f }, 1, 22050));

        var mix = Render(4);

        // At half the output rate the clip is read at 0, 0.5, 1 and 1.5; the halfway points
        // average their neighbours, and each value appears left and right.
        Assert.Equal(new[] { 0f, 0f, 0.5f, 0.5f, 1f, 1f, 0.5f, 0.5f }, mix);
    }

    [Fact]
    public void StereoKeepsItsSides_PitchSpeedsUp()
    {
        var data = new AudioClipData(new[] { 0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f, 0.4f, -0.4f }, 2, 44100);
        Play(1, data, pitch: 2f);

        var mix = Render(2);

        // Pitch 2 takes every second frame, here the first and the third.
        Assert.Equal(new[] { 0.1f, -0.1f, 0.3f, -0.3f }, mix);
    }

    [Fact]
    public void MasterVolumeMuteAndPauseApply()
    {
        mixer.MasterVolume = 0.5f;
        Play(1, Constant(0.8f, 1000));
        Assert.All(Render(10), sample => Assert.Equal(0.4f, sample, Tolerance));

        mixer.Send(new MixerCommand(MixerCommandKind.Settings, 1, Settings: ChannelSettings.Default with { Mute = true }));
        Assert.All(Render(10), sample => Assert.Equal(0f, sample));
        // The ten muted frames count as well, so the position is 10 + 10; the paused render below
        // adds nothing.
        Assert.Equal(20d, Position(1));

        mixer.Send(new MixerCommand(MixerCommandKind.Pause, 1, 2));
        Render(10);
        Assert.Equal(20d, Position(1));
    }

    [Fact]
    public void SnapshotsCarryTheVersionOfTheLastCommand()
    {
        Play(1, Constant(0.5f, 1000), version: 7);
        Render(1);
        Assert.True(mixer.Snapshot.TryGet(1, out var report));
        Assert.Equal(7, report.Version);

        mixer.Send(new MixerCommand(MixerCommandKind.Remove, 1));
        // A removal shows in the snapshot only after another render.
        Render(1);
        Assert.False(mixer.Snapshot.TryGet(1, out _));
    }

    private static AudioClipData Constant(float level, int frames, int rate = 44100) =>
        new(Enumerable.Repeat(level, frames).ToArray(), 1, rate);

    private void Play(int channel, AudioClipData data, float volume = 1f, float pitch = 1f, int version = 1)
    {
        // Settings go first so that the voice starts with its volume and pitch in place.
        mixer.Send(new MixerCommand(MixerCommandKind.Settings, channel, Settings: ChannelSettings.Default with { Volume = volume, Pitch = pitch }));
        mixer.Send(new MixerCommand(MixerCommandKind.Play, channel, version, data));
    }

    private float[] Render(int frames)
    {
        var mix = new float[frames * 2];
        mixer.Render(mix);
        return mix;
    }

    /// <summary>
    /// False both for a finished voice and for a channel without a report.
    /// </summary>
    private bool MainActive(int channel) => mixer.Snapshot.TryGet(channel, out var report) && report.MainActive;

    /// <summary>
    /// -1 marks a missing report, which keeps it apart from a voice at position 0.
    /// </summary>
    private double Position(int channel) => mixer.Snapshot.TryGet(channel, out var report) ? report.Position : -1d;
}
