namespace Engine;

/// <summary>What a texture gives for coordinates beyond its edge.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
