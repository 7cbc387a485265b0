namespace Engine.Tests.Audio;

/// <summary>A headless host whose content holds a few generated clips under "Audios/".</summary>
public abstract class AudioHostFixture : HostFixture
{
    protected AudioHostFixture()
    {
        Content = new MemoryContentProvider()
            .Add("Audios/second.wav", WavFile.Constant(0.5f, 1f))
            .Add("Audios/other.wav", WavFile.Constant(0.25f, 2f));
        Host.Context.UseContent(Content);
    }

    protected MemoryContentProvider Content { get; }

    /// <summary>One second at 44.1 kHz: 44100 frames of level 0.5.</summary>
    protected static AudioClip Second => Resources.Load<AudioClip>("Audios/second")!;

    /// <summary>A source on an active object of its own, holding <paramref name="clip"/>, not playing.</summary>
    protected static AudioSource SourceWith(AudioClip? clip, string name = "Speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>()!;
        source.clip = clip;
        return source;
    }
}
