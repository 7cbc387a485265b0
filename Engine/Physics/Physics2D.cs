using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate 2D queries against the enabled colliders of active objects, triggers included, on world
/// shapes brought up to date with their transforms. Point hits come in hit order: topmost first by the
/// sorting layer, sorting order and z of the renderer on the collider's object or its nearest ancestor
/// (colliders without one last), then by instance id.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    private static PhysicsWorld World => EngineContext.Current.PhysicsWorld;

    /// <summary>The first collider in hit order that contains the point; null when none does.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var hits = World.Cast(point, Vector2.Zero, 0f, layerMask);
        return hits.Count == 0 ? null : hits[0].Hit.collider;
    }

    /// <summary>Every collider that contains the point, in hit order.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var hits = World.Cast(point, Vector2.Zero, 0f, layerMask);
        var colliders = new Collider2D[hits.Count];
        for (var i = 0; i < colliders.Length; i++)
        {
            colliders[i] = hits[i].Hit.collider!;
        }

        return colliders;
    }

    /// <summary>
    /// The nearest hit along the ray within <paramref name="distance"/>, or the empty hit. A zero
    /// direction is a point query: the first collider in hit order containing the origin.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = World.Cast(origin, direction, distance, layerMask);
        return hits.Count == 0 ? default : hits[0].Hit;
    }

    /// <summary>Every hit along the ray, nearest first (equal distances in hit order); a zero direction gives the point hits.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = World.Cast(origin, direction, distance, layerMask);
        var result = new RaycastHit2D[hits.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = hits[i].Hit;
        }

        return result;
    }
}
