/*
 * Checks when a clip's sample data is freed and when it comes back. Sources hold the clip assigned
 * to them, and an unload asked for while it is held is refused but remembered until the last
 * holder lets go.
 */
namespace Engine.Tests.Audio;

public sealed class ClipDataTests : AudioHostFixture
{
    [Fact]
    public void TheSameNameGivesTheSameClip()
    {
        // Each use of Second is a fresh Resources.Load, so this compares two loads.
        Assert.Same(Second, Second);
        Assert.Equal("second", Second.name);
    }

    [Fact]
    public void SharedDataStaysUntilTheLastSourceLetsGo_AndTheNextPlayReloadsIt()
    {
        var clip = Second;
        var first = SourceWith(clip, "First");
        var second = SourceWith(clip, "Second");
        first.Play();
        second.Play();

        Assert.False(clip.UnloadAudioData());
        // The unload is pending now, but the second source still holds and plays the data.
        first.clip = null;
        Assert.True(clip.HasData);
        Assert.True(second.isPlaying);

        second.clip = null;
        Assert.False(clip.HasData);

        first.clip = clip;
        // Playing decodes the data again, back to all 44100 samples.
        first.Play();
        Assert.True(clip.HasData);
        Assert.True(first.isPlaying);
        Assert.Equal(44100, clip.samples);
    }

    [Fact]
    public void DestroyingTheLastHolderFreesAnUnloadAskedForEarlier()
    {
        var clip = Second;
        var holder = SourceWith(clip);
        Assert.False(clip.UnloadAudioData());

        EngineObject.Destroy(holder.sceneObject);
        Host.StepFrames(2);

        Assert.False(clip.HasData);
    }

    [Fact]
    public void UnloadingUnusedAssetsFreesOnlyClipsNoSourceHolds()
    {
        var held = Second;
        var idle = Resources.Load<AudioClip>("Audios/other")!;
        SourceWith(held);

        Resources.UnloadUnusedAssets();

        Assert.True(held.HasData);
        Assert.False(idle.HasData);
        // The length stays readable after the samples are gone.
        Assert.Equal(2f, idle.length);
    }

    [Fact]
    public void AClipMadeInCodeKeepsItsSamples()
    {
        var clip = AudioClip.FromSamples("tone", new float[100], 1, 44100);

        // No source holds this clip, yet the unload is refused: it was built from an array, not
        // loaded by path.
        Assert.False(clip.UnloadAudioData());
        Assert.True(clip.HasData);
    }
}
