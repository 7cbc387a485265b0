/*
 * Covers the lookup from an audio id or a set of materials to a clip, and the release that runs
 * before a sound is played. That release returns tracks that are neither playing nor paused with a
 * clip; a bad id stops the call before it. Tests read the effect from the pool's active count and
 * from IsDestroy on old handles. Several use the music manager, which shows the same release
 * behaviour and adds named tracks.
 */
using Engine;
using Tarn.Framework.Modules.Audio;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>Sounds by id: the index of the settings, bad ids, and which tracks the release before each sound returns.</summary>
public sealed class SoundManagerTests : IDisposable
{
    private AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    /// <summary>
    /// The host made by the field initializer is disposed before the new one is built, since both
    /// fill the same Visitor slots and a later Dispose would empty them.
    /// </summary>
    private void StartWith(string settings)
    {
        audio.Dispose();
        audio = new AudioHost(settings);
        audio.Start();
    }

    [Fact]
    public void ARepeatedId_IsReportedOnce_AndItsFirstRecordPlays()
    {
        StartWith(Settings(records: """
            {"audioId": "dup", "volumeFactor": 0.5, "audioPath": "two"},
            {"audioId": "dup", "volumeFactor": 0.9, "audioPath": "long"}
            """));

        var track = audio.Audio.Sound.Play("dup")!;

        // The duplicate is reported when the index is built, and the first record stays: volume
        // 0.5 and clip "two", not 0.9 and "long".
        Assert.Equal(["Audio键值重复：dup"], audio.Errors);
        Assert.Equal((0.5f, "two"), (track.AudioSource!.volume, track.AudioSource.clip!.name));
    }

    [Fact]
    public void MaterialsInAnyOrder_MakeOneKey_AndACombinationWithoutARecordHasNoId()
    {
        // The two lists differ only in order, so both give the key metal_wood; the second record
        // is reported and "knock" keeps the key.
        StartWith(Settings(materials: """
            {"matchAudioId": "knock", "materials": ["wood", "metal"]},
            {"matchAudioId": "clang", "materials": ["metal", "wood"]}
            """));
        var materials = new List<string> { "wood", "metal" };
        var getter = audio.Audio.RawGetter;

        Assert.Equal("metal_wood", AudioExtra.CombineId(materials));
        // CombineId sorts the names for the key but must leave the caller's list in its own order.
        Assert.Equal(["wood", "metal"], materials);
        Assert.Equal(["AudioMaterial键值重复：metal_wood"], audio.Errors);
        Assert.Equal("knock", getter.GetAudioIdByMaterials(["metal", "wood"]));
        Assert.Equal("knock", getter.GetAudioIdByMaterials(new[] { "wood", "metal" }));
        Assert.Equal("", getter.GetAudioIdByMaterials(["wood", "glass"]));
        Assert.Equal("", AudioExtra.CombineId(null));
    }

    [Fact]
    public void AnIdWithAlternatives_LoadsTheMainPathOrAnAlternative_EachAsOften()
    {
        var getter = audio.Start().RawGetter;
        var picks = new Dictionary<string, int>();

        for (var i = 0; i < 600; i++)
        {
            var name = getter.GetClipByAudioId(AudioHost.Random)!.name;
            picks[name] = picks.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(["a", "b", "c"], picks.Keys.Order());
        // An even choice gives about 200 of 600 picks to each clip. A choice that first tossed
        // between the main path and the alternatives would give "a" about 300 and fail.
        Assert.All(picks.Values, count => Assert.InRange(count, 150, 250));
    }

    [Theory]
    [InlineData(null, "播放音频id不能为空")]
    [InlineData("", "播放音频id不能为空")]
    [InlineData("nope", "播放音频项未配置:nope")]
    public void ABadId_IsReported_PlaysNothing_AndReleasesNoTrack(string? id, string error)
    {
        var sound = audio.Start().Sound;
        sound.Play(Tick);
        Host.StepSeconds(0.3f);

        Assert.Null(sound.Play(id));

        Assert.Equal([error], audio.Errors);
        // The tick ended 0.2 s ago, so a valid sound would have returned its track. The count of 1
        // shows that the bad id was refused before the release ran.
        Assert.Equal(1, sound.AudioPool.ActiveCount);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("blank")]
    public void ARecordWithoutAClip_PlaysASilentTrack_WhichTheNextSoundReturns(string id)
    {
        var sound = audio.Start().Sound;
        // "missing" has a path without a file and "blank" has no path; both still give a handle,
        // unlike an id without a record, which gives null.
        var silent = sound.Play(id)!;
        var events = new TrackEvents(silent);
        Assert.False(silent.IsPlaying);
        Assert.Null(silent.AudioSource!.clip);

        sound.Play(Long);

        Assert.True(silent.IsDestroy);
        Assert.Equal(1, sound.AudioPool.ActiveCount);
        // The track never started a clip, so its return must not be reported as a completion.
        Assert.Empty(events.Heard);
        Assert.Empty(audio.Errors);
    }

    [Fact]
    public void PausedMusic_OutlivesThePeriodicReleaseAndOtherSounds_AndResumes()
    {
        var music = audio.Start().Music;
        var track = music.PlayBgm(Long)!;
        Host.StepSeconds(0.5f);
        music.PauseBgm();

        // The paused track has to survive three releases: the one before this sound, the periodic
        // one at frame 300, and the one before the next sound.
        music.Play(Tick);
        audio.StepToFrame(300);
        music.Play(TwoSeconds);

        Assert.Same(track, music.DefaultBgmTrack);
        Assert.False(track.IsPlaying);
        Assert.Equal(Clip(Long), track.AudioSource!.clip);
        music.UnPauseBgm();
        Host.StepSeconds(0.5f);
        Assert.True(track.IsPlaying);
        // Half a second before the pause and half a second after it make 1 s; the paused time up
        // to frame 300 doesn't count.
        Assert.InRange(track.AudioSource.time, 0.9f, 1.1f);
    }

    [Fact]
    public void AfterPauseAll_ASoundLeavesThePausedTracksPaused_AndUnPauseAllResumesThem()
    {
        var sound = audio.Start().Sound;
        var first = sound.Play(Long)!;
        var second = sound.Play(Long)!;
        sound.PauseAll();

        var third = sound.Play(TwoSeconds)!;

        // The release before the third sound must spare paused tracks, which aren't playing
        // either; otherwise the count would be 1.
        Assert.Equal(3, sound.AudioPool.ActiveCount);
        Assert.Equal((false, false, true), (first.IsPlaying, second.IsPlaying, third.IsPlaying));
        sound.UnPauseAll();
        Assert.Equal((true, true, true), (first.IsPlaying, second.IsPlaying, third.IsPlaying));
    }

    [Fact]
    public void APausedTrackWithoutAClip_IsReturnedByTheNextSound()
    {
        var music = audio.Start().Music;
        // Pausing a name that isn't in use creates a track for it, without a clip.
        music.PauseBgm("ghost");
        Assert.True(music.AudioPool.ContainsKey("ghost"));

        music.Play(Tick);

        // Being paused protects a track only while it holds a clip, so the empty one goes and the
        // tick's track alone remains.
        Assert.False(music.AudioPool.ContainsKey("ghost"));
        Assert.Equal(1, music.AudioPool.ActiveCount);
    }

    [Fact]
    public void ATrackReturnedWhilePaused_PlaysAsPlayingWhenReused()
    {
        var sound = audio.Start().Sound;
        var paused = sound.Play(Long)!;
        var source = paused.AudioSource;
        paused.Pause();
        // Returns the track while it is still paused; the pause must not pass to the next handle
        // over the same source.
        sound.StopAll();

        var reused = sound.Play(TwoSeconds)!;
        Host.StepSeconds(0.5f);

        Assert.Same(source, reused.AudioSource);
        Assert.True(reused.IsPlaying);
        // This sound triggers another release, which must see the reused track as playing. At
        // pitch 1.5 its clip lasts about 1.33 s, so it is still sounding after 0.5 s.
        sound.Play(Tick);
        Assert.True(reused.IsPlaying);
        Assert.Equal(2, sound.AudioPool.ActiveCount);
    }

    [Fact]
    public void AConfiguredSound_PlaysAtItsRecordsVolumeAndPitch_WithoutCompletion()
    {
        var sound = audio.Start().Sound;

        var track = sound.Play(TwoSeconds, loop: true)!;
        var events = new TrackEvents(track);

        Assert.Equal((0.8f, 1.5f, true), (track.AudioSource!.volume, track.AudioSource.pitch, track.AudioSource.loop));
        // Looping is switched off so that the sound can end: at pitch 1.5 the 2 s clip needs about
        // 1.33 s, well within the 2 s stepped. A sound played by id then raises nothing, where a
        // clip played directly as music reports COMPLETE.
        track.AudioSource.loop = false;
        Host.StepSeconds(2f);
        Assert.False(track.AudioSource.isPlaying);
        Assert.Empty(events.Heard);
    }
}
