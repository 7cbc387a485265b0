/*
 * Plays music by id and by clip on named tracks and checks which handle serves each call. A
 * playing default track is reused for the next music, while an ended one is returned first and its
 * handle destroyed. A cross-fade needs two tracks at once, so it gives the default name to a new
 * handle while the old one fades out. TrackEvents records what a track raises, and must be
 * attached before the clip ends.
 */
using Engine;
using Tarn.Framework.Modules.Audio;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>Music on named tracks: the default track, completion of a played clip, and the cross-fade.</summary>
public sealed class MusicManagerTests : IDisposable
{
    private readonly AudioHost audio = new();
    private readonly MusicManager music;

    public MusicManagerTests() => music = audio.Start().Music;

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    [Fact]
    public void PlayBgmOfAnId_LoopsOnTheDefaultTrackUnlessToldNot_AndASecondOneReusesThePlayingTrack()
    {
        var once = music.PlayBgm(TwoSeconds, isLoop: false)!;
        Assert.Same(music.DefaultBgmTrack, once);
        // The record's pitch of 1.5 shortens the 2 s clip to about 1.33 s, so a single pass is
        // over by now; the looping play below is still running after the same wait.
        Host.StepSeconds(2.2f);
        Assert.False(once.IsPlaying);

        var looping = music.PlayBgm(TwoSeconds)!;
        Host.StepSeconds(2.2f);
        var again = music.PlayBgm(Long)!;

        Assert.True(looping.IsPlaying);
        Assert.Same(looping, again);
        Assert.Same(music.DefaultBgmTrack, again);
        Assert.Equal((true, "long"), (again.AudioSource!.loop, again.AudioSource.clip!.name));
        Assert.Equal(1, music.AudioPool.ActiveCount);
    }

    [Fact]
    public void PlayBgmOfAClip_RaisesCompleteWhenItEnds_AndStopBgmReturnsTheTrack()
    {
        var track = music.PlayBgm(Clip(TwoSeconds), volume: 0.5f, isLoop: false, trackName: "theme");
        var events = new TrackEvents(track);
        // A clip passed in directly takes the volume argument and not the 0.8 of the record with
        // the same sound.
        Assert.Equal(0.5f, track.AudioSource!.volume);

        Host.StepSeconds(2.2f);

        Assert.Equal(["COMPLETE"], events.Heard);
        music.StopBgm("theme");
        Assert.Equal(0, music.AudioPool.ActiveCount);
    }

    [Fact]
    public void AClipThatEndedJustBeforeItsTrackIsReturned_StillReportsItsCompletion_AndNothingAfter()
    {
        var track = music.PlayBgm(Clip(TwoSeconds), isLoop: false);
        var events = new TrackEvents(track);
        // Stops at the first frame on which the source is silent but the completion has not yet
        // been raised, the gap this test is about.
        Assert.True(Host.StepUntil(() => !track.AudioSource!.isPlaying, maxFrames: 200));
        Assert.Empty(events.Heard);

        // Starting new music returns the ended track, which must still raise its completion on the
        // way out. The extra half second shows that it isn't raised twice.
        music.PlayBgm(Long);
        Host.StepSeconds(0.5f);

        Assert.Equal(["COMPLETE"], events.Heard);
        Assert.True(track.IsDestroy);
    }

    [Fact]
    public void ACrossFade_KeepsTwoLiveTracksForItsDuration_AndOneAfterwards()
    {
        var old = music.PlayBgm(Long)!;
        var oldSource = old.AudioSource!;
        Host.StepSeconds(0.2f);

        music.FadeChangeBgm(Clip(TwoSeconds), 1f);
        var next = music.DefaultBgmTrack;
        Host.StepSeconds(0.5f);

        Assert.NotSame(old, next);
        Assert.Equal(2, music.AudioPool.ActiveCount);
        // Halfway through a 1 s fade, both volumes must lie strictly between silence and full; the
        // wide range leaves the curve open.
        Assert.InRange(oldSource.volume, 0.05f, 0.95f);
        Assert.InRange(next.AudioSource!.volume, 0.05f, 0.95f);
        // Brings the total to 1.1 s, just past the fade, when the old track must have been
        // returned.
        Host.StepSeconds(0.6f);
        Assert.Equal(1, music.AudioPool.ActiveCount);
        Assert.True(old.IsDestroy);
        Assert.False(oldSource.isPlaying);
        Assert.Equal((true, 1f, "two"), (next.IsPlaying, next.AudioSource.volume, next.AudioSource.clip!.name));
    }

    [Fact]
    public void ACrossFadeWithNothingPlaying_ReusesTheDefaultTrackAndOnlyFadesIn()
    {
        var paused = music.PlayBgm(Long)!;
        // Paused music counts as nothing playing, so there is no track to fade out and the paused
        // handle takes the new clip, starting at volume 0.
        music.PauseBgm();

        music.FadeChangeBgm(Clip(TwoSeconds), 1f, volume: 0.5f);

        Assert.Same(paused, music.DefaultBgmTrack);
        Assert.Equal((true, 0f), (paused.IsPlaying, paused.AudioSource!.volume));
        Host.StepSeconds(1.1f);
        Assert.Equal((1, 0.5f), (music.AudioPool.ActiveCount, paused.AudioSource.volume));
    }
}
