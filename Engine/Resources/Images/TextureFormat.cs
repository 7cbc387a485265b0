namespace Engine;

/// <summary>How a texture's pixels are kept: with alpha, or opaque.</summary>
public enum TextureFormat
{
    RGBA32,
    RGB24,
}
