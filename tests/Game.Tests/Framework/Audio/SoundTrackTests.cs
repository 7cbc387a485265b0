/*
 * Drives a SoundTrack over a real AudioSource through a headless host and checks its events,
 * playing state and volume. Tests build a track with NewTrack and, where events matter, attach a
 * TrackEvents recorder before Play, because START is raised inside that call. Playback and fades
 * then advance only while Host is stepped, so the assertions between steps sample known moments.
 * xUnit creates the class anew for each case, so every case has its own AudioHost, which Dispose
 * ends.
 */
using Engine;
using Tarn.Framework.Modules.Audio.Tracks;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>One track over an audio source of its own, on the null output: its events, pause, fades and the destroyed state.</summary>
public sealed class SoundTrackTests : IDisposable
{
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    /// <summary>
    /// Each track gets a scene object and source of its own, so two tracks cannot change each
    /// other's clip or volume.
    /// </summary>
    private static SoundTrack NewTrack() => new(new SceneObject("Speaker").AddComponent<AudioSource>());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWatchedPlay_StartsAtOnce_AndCompletesInTheFrameAfterTheSourceStopped_UnlessItLoops(bool loop)
    {
        var track = NewTrack();
        var events = new TrackEvents(track);

        track.Play(Clip(TwoSeconds), loop: loop, completeEvent: true);

        Assert.Equal(["START"], events.Heard);
        Host.StepSeconds(1.9f);
        Assert.Equal(["START"], events.Heard);
        // StepUntil answers whether the condition came true within 30 frames. A looping source
        // keeps playing, so the answer is false there and has to equal !loop.
        var stopped = Host.StepUntil(() => !track.AudioSource!.isPlaying, maxFrames: 30);
        Assert.Equal(!loop, stopped);
        // The source has already stopped here, but COMPLETE is still missing: the track notices
        // the stop one frame later, which is what the single Step below provides.
        Assert.Equal(["START"], events.Heard);
        Host.Step();
        Assert.Equal(loop ? ["START"] : ["START", "COMPLETE"], events.Heard);
        // Three more seconds would reveal a second COMPLETE after a normal end, or a first one
        // from a loop that has wrapped around.
        Host.StepSeconds(3f);
        Assert.Equal(loop ? ["START"] : ["START", "COMPLETE"], events.Heard);
    }

    [Theory]
    [InlineData(true, new[] { "START", "COMPLETE" })]
    [InlineData(false, new[] { "START" })]
    public void APausedTrack_IsNotPlaying_AndIsWatchedAgainOnResumeOnlyWhenItsPlayAskedForCompletion(bool completeEvent, string[] heard)
    {
        var track = NewTrack();
        var events = new TrackEvents(track);
        track.Play(Clip(TwoSeconds), completeEvent: completeEvent);
        Host.StepSeconds(0.5f);

        track.Pause();
        // The pause outlasts the clip, so a watcher that took a silent source for a finished one
        // would raise COMPLETE here.
        Host.StepSeconds(3f);

        Assert.False(track.IsPlaying);
        Assert.NotNull(track.AudioSource!.clip);
        Assert.Equal(["START"], events.Heard);

        track.UnPause();
        Assert.True(track.IsPlaying);
        // Paused time does not count: 0.5 + 1.3 = 1.8 seconds have been played, just short of the
        // end. The next 0.5 makes 2.3, past it, and only then may COMPLETE arrive.
        Host.StepSeconds(1.3f);
        Assert.Equal(["START"], events.Heard);
        Host.StepSeconds(0.5f);
        Assert.Equal(heard, events.Heard);
    }

    [Fact]
    public void Stop_TellsTheListenersPresent_ThenHasNoneAndNoWatcher()
    {
        var track = NewTrack();
        var events = new TrackEvents(track);
        track.Play(Clip(TwoSeconds), completeEvent: true);
        // Stopping from a pause checks that STOP is raised even when the source is silent at that
        // moment.
        track.Pause();

        track.Stop();
        Host.StepSeconds(3f);

        Assert.Equal(["START", "STOP"], events.Heard);
        Assert.False(track.AudioSource!.isPlaying);
        // This Play raises a START of its own, yet the recorder still holds two names at the end,
        // because Stop removed its listeners after telling them. A caller that reuses a stopped
        // track must add its listeners again.
        track.Play(Clip(TwoSeconds), completeEvent: true);
        Assert.True(track.IsPlaying);
        Host.StepSeconds(3f);
        Assert.Equal(["START", "STOP"], events.Heard);
    }

    [Fact]
    public void APlayEndsTheWatcherOfAnEarlierPlay_SoItsCompletionIsNotHeardAtTheEndOfAnotherSound()
    {
        var track = NewTrack();
        var events = new TrackEvents(track);
        track.Play(Clip(Long), completeEvent: true);

        // The second Play does not ask for completion. If the watcher of the first were still
        // alive, it would see the source stop after this shorter clip and add a false COMPLETE.
        track.Play(Clip(TwoSeconds));
        Host.StepSeconds(3f);

        Assert.False(track.AudioSource!.isPlaying);
        Assert.Equal(["START", "START"], events.Heard);
    }

    [Fact]
    public void Play_ClearsThePauseMark()
    {
        var track = NewTrack();
        track.Play(Clip(Long));
        track.Pause();

        // No UnPause comes between. Were the mark left by Pause to survive, IsPlaying would stay
        // false although the new clip sounds.
        track.Play(Clip(TwoSeconds));

        Assert.True(track.IsPlaying);
    }

    [Fact]
    public void AfterAFadeToSilence_ANewFactorBringsBackFactorTimesTheTracksOwnVolume()
    {
        var track = NewTrack();
        track.VolumeFactor = 0.5f;
        track.Play(Clip(Long), volume: 0.8f);
        // The source receives factor times own volume: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, track.AudioSource!.volume, 5);
        var finished = 0;

        track.FadeOut(0.5f, () => finished++);
        Host.StepSeconds(0.3f);
        // After 0.3 of 0.5 seconds the volume must lie strictly between the ends. The wide range
        // leaves the shape of the curve open.
        Assert.InRange(track.AudioSource.volume, 0.01f, 0.39f);
        Host.StepSeconds(0.5f);

        Assert.Equal((0f, 1), (track.AudioSource.volume, finished));
        // The fade lowered only the source's volume. The track still remembers 0.8, so the new
        // factor gives 1 * 0.8 instead of scaling the silence.
        track.VolumeFactor = 1f;
        Assert.Equal(0.8f, track.AudioSource.volume, 5);
    }

    [Fact]
    public void FadeIn_RisesFromSilenceToTheVolumeThePlaySet()
    {
        var track = NewTrack();
        track.Play(Clip(Long), volume: 0.6f);
        var finished = false;

        track.FadeIn(1f, () => finished = true);

        // Silence is set within the FadeIn call, before any step, so no frame is heard at the full
        // 0.6.
        Assert.Equal(0f, track.AudioSource!.volume);
        Host.StepSeconds(0.5f);
        Assert.InRange(track.AudioSource.volume, 0.05f, 0.59f);
        Host.StepSeconds(0.6f);
        // Compared without tolerance: the fade has to land on the target itself, not merely near
        // it.
        Assert.Equal((0.6f, true), (track.AudioSource.volume, finished));
    }

    [Fact]
    public void WhileGameTimeStands_PlaybackGoesOnToItsEnd_ButAFadeWaits()
    {
        var track = NewTrack();
        var events = new TrackEvents(track);
        track.Play(Clip(TwoSeconds), completeEvent: true);
        track.FadeOut(1f, null);
        Time.timeScale = 0f;

        // With the time scale at zero the host still steps. The clip runs out in these 2.2
        // seconds, while the fade, which follows scaled time, has not moved from 1.
        Host.StepSeconds(2.2f);

        Assert.Equal(["START", "COMPLETE"], events.Heard);
        Assert.Equal(1f, track.AudioSource!.volume);
        Time.timeScale = 1f;
        // The fade needs its whole second from here, and it reaches zero even though the sound has
        // already ended.
        Host.StepSeconds(1.1f);
        Assert.Equal(0f, track.AudioSource.volume);
    }

    [Fact]
    public void ANullClip_PlaysNothing_YetStartIsRaised()
    {
        var track = NewTrack();
        var events = new TrackEvents(track);

        track.Play(null);

        Assert.Equal(["START"], events.Heard);
        Assert.False(track.IsPlaying);
    }

    [Fact]
    public void ADestroyedTrack_IgnoresEveryCall_AndRaisesNothing()
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>()!;
        var track = new SoundTrack(source);
        var events = new TrackEvents(track);
        // Destroy comes first and the source is filled afterwards, so any later write by the track
        // would show against these values. The local variable keeps the source reachable once
        // track.AudioSource is null.
        track.Destroy();
        source.clip = Clip(Long);
        source.volume = 0.3f;
        source.pitch = 2f;
        var finished = 0;

        track.Play(Clip(TwoSeconds), completeEvent: true);
        track.PlayOneShot(Clip(Tick));
        track.Pause();
        track.UnPause();
        track.Mute(true);
        track.FadeIn(0.1f, () => finished++);
        track.FadeOut(0.1f, () => finished++);
        track.FadeTo(0.1f, 1f, () => finished++);
        track.Stop();
        Host.StepSeconds(0.5f);

        Assert.True(track.IsDestroy);
        Assert.Null(track.AudioSource);
        Assert.Empty(events.Heard);
        // The fade callbacks count as well: a fade refused by a destroyed track does not report
        // that it finished.
        Assert.Equal((false, false, 0.3f, 2f, 0), (source.isPlaying, source.mute, source.volume, source.pitch, finished));
        // Relies on Clip giving the same object for the same argument.
        Assert.Same(Clip(Long), source.clip);
    }
}
