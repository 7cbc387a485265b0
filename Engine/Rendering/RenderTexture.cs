namespace Engine;

/// <summary>
/// A render target: a camera with it as its <see cref="Camera.targetTexture"/> draws into it instead
/// of the screen, and <see cref="Texture2D.ReadPixels"/> reads from it while it is
/// <see cref="active"/>. Its pixels live with the graphics device (none headless, where it reads black).
/// </summary>
public sealed class RenderTexture : EngineObject
{
    public RenderTexture(int width, int height, int depth = 24)
        : base("")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}x{height}");
        if (depth is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depth), $"The depth buffer has 0, 16, 24 or 32 bits, not {depth}");
        this.width = width;
        this.height = height;
        this.depth = depth;
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Bits of the depth buffer; the 2D drawing does not use it.</summary>
    public int depth { get; }

    /// <summary>Where <see cref="Texture2D.ReadPixels"/> reads from; null reads the screen.</summary>
    public static RenderTexture? active
    {
        get => EngineContext.Current.RenderTargets.Active;
        set => EngineContext.Current.RenderTargets.Active = value;
    }

    /// <summary>A render texture of that size from the pool of released ones, or a new one.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0) =>
        EngineContext.Current.RenderTargets.GetTemporary(width, height, depthBuffer);

    /// <summary>Gives a texture from <see cref="GetTemporary"/> back to the pool.</summary>
    public static void ReleaseTemporary(RenderTexture? texture) => EngineContext.Current.RenderTargets.ReleaseTemporary(texture);

    /// <summary>The device makes its copy on first use; kept for callers that make it early.</summary>
    public bool Create() => !IsDestroyed;

    /// <summary>Lets the device free its copy; the texture can still be drawn into later.</summary>
    public void Release() => ReleasedVersion++;

    public bool IsCreated() => !IsDestroyed;

    /// <summary>Grows with each <see cref="Release"/>, so the device knows to drop its copy.</summary>
    internal int ReleasedVersion { get; private set; }
}
