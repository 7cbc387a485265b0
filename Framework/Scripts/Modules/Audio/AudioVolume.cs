using Engine;

namespace Tarn.Framework.Modules.Audio;

/// <summary>The user's volumes are stored as given; the audio layer reads them through this clamp.</summary>
internal static class AudioVolume
{
    /// <summary>The value held to [0, 1]; not-a-number reads as full volume.</summary>
    public static float Clamp(float volume) => float.IsNaN(volume) ? 1f : Mathf.Clamp01(volume);
}
