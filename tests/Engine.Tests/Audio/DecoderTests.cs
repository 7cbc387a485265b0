/*
 * Checks decoding of WAV and Ogg data, directly and through Resources.Load. Inputs are built in
 * memory by WavFile or read from fixture files, then added to the host's content when a test loads
 * them by name. Damaged input must either decode or fail in a controlled way: the loader raises
 * InvalidDataException, and Resources.Load turns a failure into null and one logged error.
 */
namespace Engine.Tests.Audio;

public sealed class DecoderTests : AudioHostFixture
{
    /// <summary>
    /// Read as stereo these are two frames, (0, 0.5) and (-0.5, 0.25).
    /// </summary>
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
        // One 8-bit step is 1/128, so that format is allowed a whole step of error.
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

        // The peaks are checked against a range, since a decoded tone need not reach an exact
        // level.
        Assert.InRange(samples.Max(), 0.3f, 0.5f);
        Assert.InRange(samples.Min(), -0.5f, -0.3f);
    }

    private static byte[] OggFixture() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-mono-44k.ogg"));

    [Fact]
    public void ADamagedFinalSamplePositionEndsTheClipThereInsteadOfSpinning()
    {
        // The last page (at byte 3244) says the stream ends at sample 44100; byte 7 of it, the
        // position's second byte, turned 0xAC into 0x13: the file now declares 4932 samples.
        var file = OggFixture();
        // 44100 is 0xAC44; the low byte 0x44 stays, so the position becomes 0x1344, which is 4932.
        file[3244 + 7] = 0x13;
        // Ogg pages carry a checksum, so the edited page is resealed to let the decoder meet the
        // false position and not a checksum mismatch.
        OggPages.Reseal(file);
        Content.Add("Audios/cut.ogg", file);
        Host.Context.UseContent(Content);

        var clip = Resources.Load<AudioClip>("Audios/cut")!;

        Assert.Equal(4932, clip.samples);
    }

    [Theory]
    [InlineData(".ogg")]
    [InlineData(".wav")]
    public void MutatedFilesDecodeOrFailWithTheLoadersOwnErrorNamingTheFile(string extension)
    {
        var original = extension == ".ogg" ? OggFixture() : WavFile.Write(Levels, 2, 8000);
        // The fixed seed repeats the same 300 mutations on every run, so a failure can be
        // reproduced.
        var random = new System.Random(19);
        for (var round = 0; round < 300; round++)
        {
            // Each round damages a fresh copy, so changes do not pile up.
            var file = (byte[])original.Clone();
            // Between one and five bytes are overwritten, since the upper bound of Next is
            // exclusive.
            for (var change = random.Next(1, 6); change > 0; change--)
                file[random.Next(file.Length)] = (byte)random.Next(256);
            if (extension == ".ogg")
                OggPages.Reseal(file);

            try
            {
                // Decoding without an error is acceptable too. Only InvalidDataException is
                // caught, so any other exception fails the test.
                AudioClipLoader.Decode(file, extension, "Audios/mutated" + extension);
            }
            catch (InvalidDataException refused)
            {
                Assert.Contains("Audios/mutated" + extension, refused.Message);
            }
        }
    }

    /// <summary>
    /// The last entry cuts the file at byte 36, which is 12 bytes of RIFF header, 8 of chunk header
    /// and 16 of format, just before the data chunk.
    /// </summary>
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
        // The fault text only labels the case.
        Assert.NotNull(fault);
    }
}
