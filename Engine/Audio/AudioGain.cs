namespace Engine;

/// <summary>How the engine reads a volume it is given: inside [0, 1], and NaN as full volume.</summary>
internal static class AudioGain
{
    public static float Clamp(float volume) => float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
}
