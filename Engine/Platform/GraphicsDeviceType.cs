namespace Engine;

/// <summary>The graphics interface the host draws through; <see cref="Null"/> where nothing is drawn (headless).</summary>
public enum GraphicsDeviceType
{
    Null,
    OpenGLCore,
    Direct3D11,
    Metal,
    Vulkan,
}
