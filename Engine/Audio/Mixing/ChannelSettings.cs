namespace Engine;

/// <summary>What a source's voices are played with; the source has already clamped every value.</summary>
internal readonly record struct ChannelSettings(float Volume, float Pitch, bool Mute, bool Loop)
{
    public static ChannelSettings Default { get; } = new(1f, 1f, Mute: false, Loop: false);
}
