/*
 * Checks playback timing when no audio device is open. Stepping the host then advances the
 * sources, and an open device takes that role away until it is disposed.
 */
namespace Engine.Tests.Audio;

public sealed class NullOutputTests
{
    /// <summary>Uneven frame times, as a real machine gives them.</summary>
    private static readonly float[] FrameTimes = { 0.013f, 0.021f, 0.0167f, 0.034f, 0.009f, 0.0166f };

    [Fact]
    public void WithoutADeviceTimesAndEndsAreTheSameOnEveryRun()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
        var end = first.FindIndex(entry => !entry.Playing);
        // One second at pitch 2 lasts 0.5 s. The first 27 frames add up to 0.4919 s and the 28th
        // passes the end; the lower bound leaves room for the longest frame, 0.034 s.
        Assert.InRange(first.Take(end).Sum(entry => entry.Delta), 0.5f - 0.035f, 0.5f + 1e-3f);
    }

    [Fact]
    public void AnOpenDeviceTakesOverFromTheNullOutput()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Context.Audio.HasDevice);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>()!;
        source.clip = AudioClip.FromSamples("tone", new float[44100], 1, 44100);
        source.Play();

        using (host.Context.Audio.OpenDevice())
        {
            host.StepFrames(6);
            // Nothing renders the device, so time stands still.
            Assert.Equal(0f, source.time);
        }

        host.StepFrames(6);
        Assert.Equal(0.1f, source.time, 1e-4f);
    }

    /// <summary>
    /// Builds a new host each time so runs share no state; 60 frames cover about 1.1 s, well past
    /// the end.
    /// </summary>
    private static List<(float Delta, float Time, bool Playing)> Run()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>()!;
        source.clip = AudioClip.FromSamples("tone", new float[22050], 1, 22050);
        source.pitch = 2f;
        source.Play();
        var journal = new List<(float, float, bool)>();
        for (var frame = 0; frame < 60; frame++)
        {
            var delta = FrameTimes[frame % FrameTimes.Length];
            host.Step(delta);
            journal.Add((delta, source.time, source.isPlaying));
        }
        return journal;
    }
}
