/*
 * Builds the whole audio system from a settings asset and watches it over frames: where its tracks
 * live, how user volumes reach them, and when idle tracks are destroyed. Returning a track and
 * destroying it are separate stages: a return moves it from the pool's active to its deactive
 * count, and the periodic release then trims the deactive ones to the kept number. Tests step to
 * exact frame numbers, because the release is tied to the frame count and not to seconds.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>The audio system as the launcher builds it: its objects, the user's volumes, the periodic and low-memory releases, a missing asset.</summary>
public sealed class AudioSystemTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a host with other settings. They dispose the old
    /// host first: its Dispose empties the shared Visitor slots and would otherwise wipe those of
    /// the new host.
    /// </summary>
    private AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    [Fact]
    public void TheSystemKeepsItsTracksUnderAudioAndMusicOfAKeptRoot()
    {
        audio.Content.Files.Add("Scenes/Next.scene.json", "[]");
        var system = audio.Start();

        var effect = system.Sound.Play(TwoSeconds)!;
        var music = system.Music.PlayBgm(Long)!;
        // The scene change would take ordinary objects with it; both tracks must still play a
        // frame later.
        SceneManager.LoadScene("Next");
        Host.Step();

        var root = effect.AudioSource!.transform.parent!.parent!;
        Assert.Equal(("_AudioSystem_", "Audio", "Music"), (root.name, effect.AudioSource.transform.parent!.name, music.AudioSource!.transform.parent!.name));
        Assert.Null(root.parent);
        Assert.True(effect.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheUsersSoundVolumeTimesTheRecordsVolume_ReachesEveryLiveEffectAtOnce_AndLeavesMusicAlone()
    {
        // Set before Start, so the system has to pick up a volume that was stored before it
        // existed.
        Visitor.UserData.SoundVolume = 0.5f;
        var system = audio.Start();
        var effect = system.Sound.Play(TwoSeconds)!;
        var other = system.Sound.Play(Long)!;
        var music = system.Music.PlayBgm(TwoSeconds)!;
        // User volume times record volume: 0.5 * 0.8 = 0.4 and 0.5 * 1 = 0.5 for the effects, and
        // 1 * 0.8 = 0.8 for the music.
        Assert.Equal((0.4f, 0.5f, 0.8f), (effect.AudioSource!.volume, other.AudioSource!.volume, music.AudioSource!.volume));

        Visitor.UserData.SoundVolume = 1f;

        Assert.Equal((0.8f, 1f, 0.8f), (effect.AudioSource.volume, other.AudioSource.volume, music.AudioSource.volume));
        Visitor.UserData.MusicVolume = 0.5f;
        Assert.Equal(0.4f, music.AudioSource.volume);
        Assert.Equal(0.5f, system.Music.Play(Long)!.AudioSource!.volume);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void AStoredVolume_IsHeldToZeroToOne_WithNotANumberAsFull(float stored, float factor)
    {
        Visitor.UserData.MusicVolume = stored;
        var system = audio.Start();

        var music = system.Music.Play(Long)!;

        Assert.Equal(factor, system.Music.VolumeFactor);
        Assert.Equal(factor, music.AudioSource!.volume);
        // The setter is held to the same range as the value read from the user's data at the
        // start.
        system.Sound.VolumeFactor = stored;
        Assert.Equal(factor, system.Sound.VolumeFactor);
    }

    /// <summary>
    /// A negative rate acts like its absolute value, and 0 turns the periodic release off. The
    /// second number is the frame of the first release, with 0 for none.
    /// </summary>
    [Theory]
    [InlineData(300, 300)]
    [InlineData(-300, 300)]
    [InlineData(0, 0)]
    public void IdleTracksAreReleasedOnEveryFrameThatIsAMultipleOfTheRate_AndNeverWithZero(int rate, int releaseFrame)
    {
        audio.Dispose();
        audio = new AudioHost(Settings(gcFrameRate: rate));
        var sound = audio.Start().Sound;
        sound.Play(Tick);

        // The 0.1 s tick ended long ago, yet its track still counts as active until the release
        // frame.
        audio.StepToFrame(299);
        Assert.Equal(1, sound.AudioPool.ActiveCount);
        audio.StepToFrame(300);
        Assert.Equal(releaseFrame == 300 ? 0 : 1, sound.AudioPool.ActiveCount);

        // A bare track has no clip and so is idle from the start. Creating it releases nothing:
        // with rate 0 the finished tick stays, and the count becomes 2.
        sound.CreateTrack();
        audio.StepToFrame(599);
        Assert.Equal(releaseFrame == 300 ? 1 : 2, sound.AudioPool.ActiveCount);
        audio.StepToFrame(600);
        Assert.Equal(releaseFrame == 300 ? 0 : 2, sound.AudioPool.ActiveCount);
    }

    /// <summary>
    /// With 16 kept, 20 idle tracks lose 4 and 16 lose none. A kept count of 0 means no limit, not
    /// an empty pool.
    /// </summary>
    [Theory]
    [InlineData(16, 20, 4)]
    [InlineData(16, 16, 0)]
    [InlineData(0, 20, 0)]
    public void ThePeriodicRelease_DestroysTheIdleTracksQueuedFirstBeyondTheKeptCount_AndThenUnloadsUnusedResources(int kept, int idle, int destroyed)
    {
        audio.Dispose();
        audio = new AudioHost(Settings(maxSoundPool: kept));
        var sound = audio.Start().Sound;
        var unloads = 0;
        Host.Context.ResourceStore.UnusedAssetsUnloaded += () => unloads++;
        var sources = new List<AudioSource>();
        // The sounds all start in one frame, so none has ended when the next begins, and each gets
        // a track of its own in list order.
        for (var i = 0; i < idle; i++)
        {
            sources.Add(sound.Play(Tick)!.AudioSource!);
        }

        audio.StepToFrame(300);
        // A few more frames pass after the release, before the destroyed sources and the unload
        // are checked.
        Host.StepFrames(3);

        Assert.Equal((0, idle - destroyed), (sound.AudioPool.ActiveCount, sound.AudioPool.DeactiveCount));
        Assert.All(sources.Take(destroyed), source => Assert.False(EngineObject.IsAlive(source)));
        Assert.All(sources.Skip(destroyed), source => Assert.True(EngineObject.IsAlive(source)));
        // The unload follows a trim that destroyed something; a release that destroys nothing
        // doesn't raise it.
        Assert.Equal(destroyed > 0 ? 1 : 0, unloads);
    }

    [Fact]
    public void LowMemory_DestroysEveryIdleTrackOfBothManagers_AndLeavesTheLiveOnes()
    {
        var system = audio.Start();
        var playing = system.Sound.Play(Long)!;
        system.Sound.ReleaseTrack(system.Sound.Play(Tick));
        system.Music.PlayBgm(Tick);
        var unnamed = system.Music.CreateTrack();
        system.Music.StopBgm();
        system.Music.ReleaseTrack(unnamed);
        // Taken before the low-memory signal: one returned effect track, and two music tracks, the
        // default one and the unnamed one.
        var idle = (system.Sound.AudioPool.DeactiveCount, system.Music.AudioPool.DeactiveCount);

        Host.FakeLowMemory();

        Assert.Equal((1, 2), idle);
        Assert.Equal((0, 0), (system.Sound.AudioPool.DeactiveCount, system.Music.AudioPool.DeactiveCount));
        Assert.True(playing.IsPlaying);
    }

    [Fact]
    public void WithoutTheSettingsAsset_TheSystemRunsSilentWithANewAssetsValues()
    {
        audio.Dispose();
        audio = new AudioHost(withSettings: false);
        var system = audio.Start();

        // Without records no id can be played, but clips passed in directly below still get
        // tracks.
        Assert.Null(system.Sound.Play(TwoSeconds));
        Assert.Null(system.Music.PlayBgm(Long));
        Assert.Contains("项目未设置AudioSystemSetting", audio.Errors);
        Assert.Equal(["播放音频项未配置:two", "播放音频项未配置:long"], audio.Errors.Where(e => e != "项目未设置AudioSystemSetting"));
        for (var i = 0; i < 20; i++)
        {
            system.Sound.Play(Clip(Tick));
            system.Music.Play(Clip(Tick));
        }

        audio.StepToFrame(300);

        // Of 20 finished tracks in each manager, the release at frame 300 keeps 16 sounds and 4
        // music tracks, so a new asset's values match the defaults of AudioHost.Settings.
        Assert.Equal((16, 4), (system.Sound.AudioPool.DeactiveCount, system.Music.AudioPool.DeactiveCount));
    }
}
