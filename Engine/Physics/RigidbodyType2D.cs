namespace Engine;

/// <summary>How a rigid body would move; kept as data only, since nothing is ever simulated.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
