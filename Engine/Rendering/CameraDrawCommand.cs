namespace Engine;

/// <summary>
/// Begins a camera's pass: drawing goes into <see cref="Target"/> (the screen when null), the
/// camera's <see cref="Viewport"/> is cleared as the flags say, then the camera's renderers follow.
/// </summary>
public sealed record CameraDrawCommand(Camera Camera, CameraClearFlags ClearFlags, Color BackgroundColor) : DrawCommand
{
    /// <summary>Whether the pass starts by filling the viewport with <see cref="BackgroundColor"/>.</summary>
    public bool ClearsColor => ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;

    /// <summary>The render target the pass draws into; null is the screen.</summary>
    public RenderTexture? Target { get; init; }

    /// <summary>The camera's viewport in pixels of its target.</summary>
    public Rect Viewport { get; init; }
}
