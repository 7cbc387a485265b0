/*
 * Checks how an AudioSource reports and changes its playback. Most tests open no device, so
 * stepping the host is what moves playback on, by 1/60 s a frame. Tests that open a device must
 * render blocks themselves, because rendering then drives the position, and they step the host
 * before reading time or playing state. The clip named Second is one second of constant 0.5, which
 * lets expected times and mixed levels be worked out by hand.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioHostFixture
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void PauseFreezesTime_UnPauseGoesOn_StopRewinds()
    {
        var source = SourceWith(Second);
        source.Play();
        // Six frames of 1/60 s make 0.1 s.
        Host.StepFrames(6);
        Assert.True(source.isPlaying);
        Assert.Equal(0.1f, source.time, Tolerance);

        source.Pause();
        Host.StepFrames(6);
        Assert.False(source.isPlaying);
        Assert.Equal(0.1f, source.time, Tolerance);

        source.UnPause();
        Assert.True(source.isPlaying);
        Host.StepFrames(6);
        Assert.Equal(0.2f, source.time, Tolerance);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void ANonLoopingClipEndsAfterItsLengthOverThePitch(float pitch, int framesToEnd)
    {
        // One second at pitch 2 lasts 0.5 s, which is 30 frames; at pitch 0.5 it lasts 2 s, or 120
        // frames.
        var source = SourceWith(Second);
        source.pitch = pitch;
        source.Play();

        // Stopping one frame short pins the end to an exact frame: still playing here, finished
        // and rewound after the next step.
        Host.StepFrames(framesToEnd - 1);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void ALoopingClipWrapsItsTime()
    {
        var source = SourceWith(Second);
        source.loop = true;
        source.Play();

        // 75 frames are 1.25 s, so the one-second clip has wrapped once and stands at 0.25 s.
        Host.StepFrames(75);

        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, Tolerance);
    }

    [Fact]
    public void TheTimeScaleDoesNotChangePlayback()
    {
        var source = SourceWith(Second);
        // With scaled time frozen, the 0.1 s expected below can only come from unscaled frame
        // time.
        Time.timeScale = 0f;
        source.Play();

        Host.StepFrames(6);

        Assert.Equal(0.1f, source.time, Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SeekingMovesThePosition_WhilePlayingOrBeforePlay(bool playFirst)
    {
        var source = SourceWith(Second);
        if (playFirst)
            source.Play();
        // A seek made before Play has to survive it, so Play must not rewind a source that was
        // only positioned.
        source.time = 0.75f;
        if (!playFirst)
            source.Play();
        Assert.Equal(0.75f, source.time, Tolerance);

        Host.StepFrames(6);

        Assert.Equal(0.85f, source.time, Tolerance);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void SeekingIsKeptInsideTheClip(float seconds)
    {
        var source = SourceWith(Second);
        source.time = seconds;
        // The highest position is the last frame, 44099 / 44100 s, not the length itself; the 1e-7
        // absorbs float rounding.
        Assert.InRange(source.time, 0f, Second.length - (1f / 44100f) + 1e-7f);
        // Seeks to 1 and 5 land on the last frame. NaN fails the comparison with 1, so it is
        // expected near the start, like -1.
        Assert.Equal(seconds >= 1f, source.time > 0.99f);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void VolumeIsKeptInsideZeroToOne(float given, float read)
    {
        // The setting is clamped on assignment and needs no clip. NaN falls back to full volume.
        var source = SourceWith(null);
        source.volume = given;
        Assert.Equal(read, source.volume);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(5f, 3f)]
    [InlineData(0f, 0.1f)]
    [InlineData(-1f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    public void PitchIsKeptInsideItsRange(float given, float read)
    {
        // The range is 0.1 to 3, so zero and negative pitches become 0.1 and never stop or reverse
        // playback; NaN gives the normal pitch 1.
        var source = SourceWith(null);
        source.pitch = given;
        Assert.Equal(read, source.pitch);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void DisablingDeactivatingOrDestroyingStopsIt(string how)
    {
        var source = SourceWith(Second);
        source.Play();
        // Playback has to be past zero first, or the rewind checked at the end would prove
        // nothing.
        Host.StepFrames(3);

        switch (how)
        {
            case "disable":
                source.enabled = false;
                break;
            case "deactivate":
                source.sceneObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(source.sceneObject);
                break;
        }
        Host.Step();

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayOnAwakePlaysWhenEnabled(bool playOnAwake, bool plays)
    {
        var holder = new SceneObject("Later");
        // The object is inactive before the component is added, so playOnAwake and the clip are
        // both set by the time the source is first enabled.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>()!;
        source.playOnAwake = playOnAwake;
        source.clip = Second;

        holder.SetActive(true);

        Assert.Equal(plays, source.isPlaying);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlay_AndSaysWhy()
    {
        var source = SourceWith(Second);
        source.enabled = false;

        source.Play();

        Assert.False(source.isPlaying);
        Assert.Single(Host.Log.Warnings);
    }

    [Fact]
    public void AnotherClipStopsTheMainVoice()
    {
        var source = SourceWith(Second);
        source.Play();
        Host.StepFrames(3);

        // Assigning a different clip stops and rewinds at once, without a step, but leaves the
        // source able to play again.
        source.clip = Resources.Load<AudioClip>("Audios/other");

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        source.Play();
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// A device that keeps three blocks of 0.1 s queued: after <paramref name="blocks"/> blocks are
    /// mixed, three fewer have been heard, and the one-second clip plays until its end is heard.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0f)]
    [InlineData(10, true, 0.7f)]
    [InlineData(12, true, 0.9f)]
    [InlineData(13, false, 0f)]
    public void WithADeviceTheTimeAndPlayingStateAreWhatIsHeard_NotWhatIsMixed(int blocks, bool playing, float time)
    {
        // 0.1 s at 44.1 kHz.
        const int blockFrames = 4410;
        using var device = Host.Context.Audio.OpenDevice();
        var source = SourceWith(Second);
        source.Play();
        var block = new float[blockFrames * 2];

        for (var i = 0; i < blocks; i++)
        {
            device.Render(block);
            // The queue grows to three blocks and stays there. After 12 blocks 1.2 s are mixed but
            // 0.9 s heard, so the clip still plays although its last sample was mixed two blocks
            // ago; the 13th block brings the heard time to 1 s and ends it.
            device.QueuedFrames = Math.Min(i + 1, 3) * blockFrames;
        }

        Host.Step();

        // Rounding to milliseconds lets the time be compared exactly inside the tuple.
        Assert.Equal((playing, time), (source.isPlaying, MathF.Round(source.time, 3)));
    }

    [Fact]
    public void OneShotsPlayBesideTheClip_AndStopEndsThem()
    {
        using var device = Host.Context.Audio.OpenDevice();
        var source = SourceWith(null);
        source.volume = 0.5f;
        var mix = new float[64];

        source.PlayOneShot(Second, 0.5f);
        device.Render(mix);
        Assert.Null(source.clip);
        // isPlaying speaks for the main clip only, so a sounding one-shot leaves it false.
        Assert.False(source.isPlaying);
        // Clip level 0.5 times source volume 0.5 times shot volume 0.5 gives 0.125.
        Assert.All(mix, sample => Assert.Equal(0.125f, sample, Tolerance));

        source.Stop();
        device.Render(mix);
        Assert.All(mix, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void MuteSilencesButTimeGoesOn()
    {
        using var device = Host.Context.Audio.OpenDevice();
        var source = SourceWith(Second);
        source.mute = true;
        source.Play();
        // 0.1 s of interleaved stereo: 4410 frames, two floats each.
        var mix = new float[44100 / 10 * 2];

        device.Render(mix);
        Host.Step();

        Assert.All(mix, sample => Assert.Equal(0f, sample));
        Assert.Equal(0.1f, source.time, Tolerance);
    }

    [Fact]
    public void ACopyCarriesTheSettingsAndHoldsTheClipToo()
    {
        using var device = Host.Context.Audio.OpenDevice();
        var original = SourceWith(Second);
        original.volume = 0.3f;
        original.loop = true;
        original.playOnAwake = false;

        var copy = EngineObject.Instantiate(original)!;
        copy.Play();
        var mix = new float[8];
        device.Render(mix);

        Assert.Equal((Second, 0.3f, true, false), (copy.clip, copy.volume, copy.loop, copy.playOnAwake));
        // Only the copy was started, so the mix is 0.5 times the copied volume 0.3.
        Assert.All(mix, sample => Assert.Equal(0.15f, sample, Tolerance));
        // With the original's hold gone, the refused unload below shows that the copy holds the
        // clip in its own right.
        original.clip = null;
        Assert.False(Second.UnloadAudioData());
        Assert.True(Second.HasData);
    }
}
