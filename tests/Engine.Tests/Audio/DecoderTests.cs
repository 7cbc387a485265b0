namespace Engine.Tests.Audio;

public sealed class DecoderTests : AudioHostFixture
{
    private static readonly float[] Levels = { 0f, 0.5f, -0.5f, 0.25f };

    [Theory]
    [InlineData(8, false, false)]
    [InlineData(16, false, false)]
    [InlineData(24, false, false)]
    [InlineData(32, true, false)]
    [InlineData(16, false, true)]
    [InlineData(32, true, true)]
    public void EveryWavSampleFormatReadsTheSameLevels(int bits, bool isFloat, bool extensible)
    {
        var data = WavDecoder.Decode(WavFile.Write(Levels, 2, 8000, bits, isFloat, extensible));

        Assert.Equal(2, data.Channels);
        Assert.Equal(8000, data.Frequency);
        Assert.Equal(2, data.Frames);
        var tolerance = bits == 8 ? 1f / 128 : 1e-4f;
        for (var i = 0; i < Levels.Length; i++)
            Assert.Equal(Levels[i], data.Samples[i], tolerance);
    }

    [Theory]
    [InlineData("tone-stereo-22k.wav", 0.5f, 11025, 2, 22050)]
    [InlineData("tone-mono-44k.ogg", 1f, 44100, 1, 44100)]
    public void FixturesGiveTheirLengthChannelsAndRate(string file, float length, int samples, int channels, int rate)
    {
        Content.Add("Audios/" + file, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", file)));
        Host.Context.UseContent(Content);

        var clip = Resources.Load<AudioClip>("Audios/" + Path.GetFileNameWithoutExtension(file))!;

        Assert.Equal(length, clip.length, 1e-4f);
        Assert.Equal(samples, clip.samples);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(rate, clip.frequency);
    }

    [Fact]
    public void ADecodedTonePlaysAtItsLevel()
    {
        Content.Add("Audios/tone.ogg", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-mono-44k.ogg")));
        Host.Context.UseContent(Content);
        var clip = Resources.Load<AudioClip>("Audios/tone")!;

        var samples = clip.AcquireData()!.Samples;

        Assert.InRange(samples.Max(), 0.3f, 0.5f);
        Assert.InRange(samples.Min(), -0.5f, -0.3f);
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "a truncated header", new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0 } },
        { "four channels", WavFile.Write(new float[8], 4, 8000) },
        { "32-bit integers", WavFile.Write(new float[4], 1, 8000, 32) },
        { "no data chunk", WavFile.Write(new float[4], 1, 8000)[..36] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AnUnreadableFileIsReportedAndGivesNoClip(string fault, byte[] file)
    {
        Content.Add("Audios/bad.wav", file);
        Host.Context.UseContent(Content);

        Assert.Null(Resources.Load<AudioClip>("Audios/bad"));
        Assert.Contains("Audios/bad", Assert.Single(Host.Log.Errors));
        Assert.NotNull(fault);
    }
}
