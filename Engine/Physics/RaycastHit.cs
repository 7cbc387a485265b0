using System.Numerics;

namespace Engine;

/// <summary>A 3D ray hit; 3D ray casts never hit, so only the empty value exists.</summary>
public readonly struct RaycastHit
{
    public Collider? collider => null;

    public Vector3 point => Vector3.Zero;

    public Vector3 normal => Vector3.Zero;

    public float distance => 0f;
}
