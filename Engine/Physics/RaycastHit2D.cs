using System.Numerics;

namespace Engine;

/// <summary>One hit of a 2D ray or point query; the default value (no collider) stands for no hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }

    public SceneObject? sceneObject => collider?.sceneObject;

    /// <summary>Where the ray enters the shape (the origin for a point query or a ray starting inside).</summary>
    public Vector2 point { get; }

    /// <summary>The shape's outward normal at <see cref="point"/>; against the ray when it starts inside, zero for a point query.</summary>
    public Vector2 normal { get; }

    /// <summary>From the origin to <see cref="point"/>, in world units.</summary>
    public float distance { get; }

    /// <summary><see cref="distance"/> as a part of the distance asked for (0 for an unlimited ray).</summary>
    public float fraction { get; }
}
