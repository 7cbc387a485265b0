namespace Engine;

/// <summary>Begins a camera's pass: the screen is cleared as the flags say, then the camera's renderers follow.</summary>
public sealed record CameraDrawCommand(Camera Camera, CameraClearFlags ClearFlags, Color BackgroundColor) : DrawCommand
{
    /// <summary>Whether the pass starts by filling the screen with <see cref="BackgroundColor"/>.</summary>
    public bool ClearsColor => ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
}
