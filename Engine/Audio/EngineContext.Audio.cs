namespace Engine;

public sealed partial class EngineContext
{
    private AudioServices? audio;

    /// <summary>Sound of this run: the mixer, its output and the audio sources; made on first use.</summary>
    public AudioServices Audio => audio ??= new AudioServices(this);
}
