namespace Engine;

/// <summary>From here on drawing goes into <see cref="Target"/>; null is the screen (the overlays after cameras that drew into textures).</summary>
public sealed record RenderTargetDrawCommand(RenderTexture? Target) : DrawCommand;
