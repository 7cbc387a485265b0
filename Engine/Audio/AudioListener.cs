namespace Engine;

/// <summary>What every sound is heard through: the master volume of the current engine context.</summary>
public static class AudioListener
{
    /// <summary>Multiplies every source, in [0, 1]; NaN reads as 1.</summary>
    public static float volume
    {
        get => EngineContext.Current.Audio.MasterVolume;
        set => EngineContext.Current.Audio.MasterVolume = value;
    }
}
