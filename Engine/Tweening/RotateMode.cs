namespace Engine;

/// <summary>How a rotation shorthand turns to its z angle.</summary>
public enum RotateMode
{
    /// <summary>The short way round: the signed difference from the current z, in (−180, 180].</summary>
    Shortest,

    /// <summary>Through the plain difference from the current z (read in [0, 360)) to the target, however large.</summary>
    FullDifference,

    /// <summary>The angle is added to the current rotation, turning about the world z axis.</summary>
    AddWorldZ,
}
