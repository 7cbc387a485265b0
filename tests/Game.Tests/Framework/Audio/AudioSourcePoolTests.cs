/*
 * Exercises the pool directly and through the sound and music managers. A spawned track is a
 * handle over a pooled audio source; a return retires the handle for good, while the source waits
 * for a new handle. Clip unloading can't be seen directly, so the tests count file reads: a second
 * read of a clip's file means its samples were dropped in between. Time passes only through the
 * host's steps, so positions and fades can be checked against exact durations.
 */
using Engine;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Audio.Tracks;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>The pool of tracks: its hidden template, what a return does to the source and the clip, and the retired handles.</summary>
public sealed class AudioSourcePoolTests : IDisposable
{
    private readonly AudioHost audio = new();

    public AudioSourcePoolTests() => audio.Start();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    private SoundManager Sound => audio.Audio.Sound;

    [Fact]
    public void TracksAreCopiesOfOneHiddenInactiveTemplate_SwitchedOnWhileLive_AndAReturnedOneIsOffWithoutItsClip()
    {
        var parent = new SceneObject("Parent").transform;
        var pool = new AudioSourcePool(parent);

        var first = pool.Spawn();
        var second = pool.Spawn();
        // The source is kept apart from its handle, because a handle gives no AudioSource once its
        // track is returned.
        var firstSource = first.AudioSource!;
        first.Play(Clip(Long));
        pool.Despawn(first);

        var template = parent.Find("_Audio_Prefab_")!.sceneObject;
        // Three children are the template and two tracks. The count stays at three after the third
        // Spawn below, which shows that the returned source was reused under a new handle.
        Assert.Equal(3, parent.childCount);
        Assert.Equal((true, false, false), (template.HideInHierarchy, template.activeSelf, template.GetComponent<AudioSource>()!.playOnAwake));
        Assert.True(second.AudioSource!.sceneObject.activeSelf);
        Assert.False(second.AudioSource.playOnAwake);
        Assert.Equal((false, false), (firstSource.sceneObject.activeSelf, firstSource.isPlaying));
        Assert.Null(firstSource.clip);

        var reused = pool.Spawn();

        Assert.NotSame(first, reused);
        Assert.Same(firstSource, reused.AudioSource);
        Assert.True(firstSource.sceneObject.activeSelf);
        Assert.Equal(3, parent.childCount);
    }

    [Fact]
    public void AClipPlayedByTwoTracks_IsOnlyDetachedAtTheFirstReturn_AndUnloadedAtTheLast()
    {
        var first = Sound.Play(Clip(Long));
        var second = Sound.Play(Clip(Long));
        Assert.Equal(1, audio.ReadsOf(Long));

        Sound.ReleaseTrack(first);
        // The second track still holds the clip, so this load must find the samples in memory and
        // leave the read count at 1.
        var third = Sound.Play(Clip(Long));
        Host.StepSeconds(0.2f);
        Assert.True(second.IsPlaying);
        Assert.True(third.IsPlaying);
        Assert.Equal(1, audio.ReadsOf(Long));

        Sound.ReleaseTrack(second);
        Sound.ReleaseTrack(third);
        // Both remaining holders are gone by now, so this load has to read the file again, which
        // raises the count to 2.
        Sound.Play(Clip(Long));

        Assert.Equal(2, audio.ReadsOf(Long));
    }

    [Theory]
    [InlineData("music track")]
    [InlineData("loop control")]
    public void AClipSharedWithTheOtherPoolOrALoopControl_KeepsPlayingThereWhenAnEffectTrackReleasesIt(string holder)
    {
        var control = holder == "loop control" ? LoopControl(Long) : null;
        // Either holder ends up as a plain source: the loop control's own one, or that of a music
        // track from the other manager's pool.
        var other = control?.audioSource ?? audio.Audio.Music.PlayBgm(Clip(Long)).AudioSource!;
        var effect = Sound.Play(Clip(Long));
        Host.StepSeconds(0.5f);

        Sound.StopAll();
        // Progress is measured from the moment of release, so the check doesn't depend on how far
        // the holder had played before.
        var heardAtRelease = other.time;
        Host.StepSeconds(0.5f);

        Assert.Null(effect.AudioSource);
        Assert.True(other.isPlaying);
        Assert.InRange(other.time - heardAtRelease, 0.4f, 0.6f);
        Assert.Equal(1, audio.ReadsOf(Long));
        // The last holder must let go before the final load can prove an unload. A music track
        // does so by its return; the loop control's source belongs to no pool, so its clip is
        // cleared by hand.
        if (control is null)
        {
            audio.Audio.Music.StopBgm();
        }
        else
        {
            other.clip = null;
        }

        Sound.Play(Clip(Long));
        Assert.Equal(2, audio.ReadsOf(Long));
    }

    /// <summary>What a former holder still does with its handle after its track went back and the source plays another sound.</summary>
    public static TheoryData<string> FormerHolderActions => new() { "FadeOut", "FadeTo", "Stop", "Pause", "Mute", "ReleaseTrack", "running fade", "muted before its return", "listeners" };

    [Theory]
    [MemberData(nameof(FormerHolderActions))]
    public void AfterAReturnAndReuse_TheFormerHoldersHandleIsDestroyed_AndTouchesNothingOfTheNewSound(string action)
    {
        var old = Sound.Play(AudioHost.Long, loop: true)!;
        var oldEvents = new TrackEvents(old);
        var finished = 0;
        if (action == "running fade")
        {
            // The fade has 0.7 s left when the track goes back, enough to disturb the next sound
            // on the same source if it kept running.
            old.FadeOut(1f, () => finished++);
            Host.StepSeconds(0.3f);
        }

        if (action == "muted before its return")
        {
            old.Mute(true);
        }

        Sound.ReleaseTrack(old);
        // Drops whatever the return itself raised, so that the final count covers later events
        // alone.
        oldEvents.Heard.Clear();
        var next = Sound.Play(AudioHost.Long, loop: true)!;
        var source = next.AudioSource!;
        Assert.NotSame(old, next);
        // "running fade", "muted before its return" and "listeners" have no case, since what they
        // test was set up before the return.
        switch (action)
        {
            case "FadeOut": old.FadeOut(0.2f, () => finished++); break;
            case "FadeTo": old.FadeTo(0.2f, 0f, () => finished++); break;
            case "Stop": old.Stop(); break;
            case "Pause": old.Pause(); break;
            case "Mute": old.Mute(true); break;
            case "ReleaseTrack": Sound.ReleaseTrack(old); break;
        }

        // The wait outlasts the 0.7 s left of the running fade and both 0.2 s fades, so a late
        // effect or callback would show below. A position near 1.5 also rules out a pause or
        // restart of the new sound.
        Host.StepSeconds(1.5f);

        Assert.True(next.IsPlaying);
        Assert.InRange(source.time, 1.4f, 1.6f);
        Assert.Equal((1f, false), (source.volume, source.mute));
        // Stopping the new sound must not reach listeners registered on the old handle, though
        // both used one source.
        next.Stop();
        Assert.True(old.IsDestroy);
        Assert.Equal((0, 0), (oldEvents.Heard.Count, finished));
    }
}
