namespace Engine;

/// <summary>What a camera does to the screen before drawing its renderers.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills with the background colour (there is no sky; it clears like a solid colour).</summary>
    Skybox = 1,

    /// <summary>Fills with the background colour.</summary>
    SolidColor = 2,

    /// <summary>Keeps the colours already drawn (depth is not used by the 2D drawing).</summary>
    Depth = 3,

    /// <summary>Keeps what is there.</summary>
    Nothing = 4,
}
