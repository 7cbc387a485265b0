using System.Numerics;

namespace Engine;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (kept at length 1).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 origin { get; }

    public Vector3 direction { get; }
}
