using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Point, ray and overlap queries: immediate, triggers included, on fresh world shapes.</summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>Directions shorter than this are no direction: the ray is a point query.</summary>
    private const float MinimumDirectionLength = 1e-12f;

    private static readonly Comparison<Collider2D> ByInstanceId = static (a, b) => a.InstanceId.CompareTo(b.InstanceId);

    private readonly List<QueryHit> hits = new();
    private readonly BroadPhaseQueryCallback pointCallback;
    private readonly BroadPhaseRayCastCallback rayCallback;
    private readonly BroadPhaseQueryCallback overlapCallback;

    // The query in progress, read by the tree's callbacks (kept in fields so no closure is made per query).
    private Vector2 queryOrigin;
    private Vector2 queryDirection;
    private Vector2 queryPointNormal;
    private float queryCastLength;
    private float queryDistance;
    private int queryMask;
    private Collider2D? overlapSubject;
    private ContactFilter2D overlapFilter;
    private List<Collider2D>? overlapResults;

    public bool Contains(Collider2D collider, Vector2 point)
    {
        Refresh(collider);
        return collider.Geometry.Contains(point.ToAether());
    }

    /// <summary>
    /// Every collider on the mask that the ray meets within <paramref name="distance"/>, nearest first
    /// and, at equal distance, in hit order. A zero direction (or no distance) is a point query: every
    /// collider containing the origin, at distance 0. The list is reused by the next query.
    /// </summary>
    public List<QueryHit> Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        hits.Clear();
        Sync();
        queryOrigin = origin;
        queryMask = layerMask;
        var length = direction.Length();
        if (length > MinimumDirectionLength && distance > 0f)
        {
            CastRay(direction / length, distance);
        }
        else
        {
            queryPointNormal = length > MinimumDirectionLength ? -direction / length : Vector2.Zero;
            var box = new AABB(origin.ToAether(), origin.ToAether());
            tree.Query(pointCallback, ref box);
        }

        hits.Sort(QueryHit.Order);
        return hits;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping <paramref name="subject"/> that pass the filter, by instance id.</summary>
    public void CollectOverlaps(Collider2D subject, ContactFilter2D filter, List<Collider2D> results)
    {
        Sync();
        overlapSubject = subject;
        overlapFilter = filter;
        overlapResults = results;
        try
        {
            tree.Query(overlapCallback, ref subject.Geometry.Box);
        }
        finally
        {
            overlapSubject = null;
            overlapResults = null;
        }

        results.Sort(ByInstanceId);
    }

    private void CastRay(Vector2 direction, float distance)
    {
        // The library casts finite segments; an endless ray ends just past the farthest collider, so
        // fractions along it keep their precision.
        var castLength = MathF.Min(distance, Reach(queryOrigin));
        queryDirection = direction;
        queryCastLength = castLength;
        queryDistance = distance;
        var input = new RayCastInput
        {
            Point1 = queryOrigin.ToAether(),
            Point2 = (queryOrigin + direction * castLength).ToAether(),
            MaxFraction = 1f,
        };
        tree.RayCast(rayCallback, ref input);
    }

    /// <summary>Farther from <paramref name="origin"/> than any point of any taking-part collider.</summary>
    private float Reach(Vector2 origin)
    {
        var reach = 0f;
        foreach (var collider in colliders)
        {
            var box = collider.Geometry.Box;
            var far = Vector2.Max(Vector2.Abs(box.LowerBound.ToNumerics() - origin), Vector2.Abs(box.UpperBound.ToNumerics() - origin));
            reach = MathF.Max(reach, far.Length());
        }

        return reach + 1f;
    }

    private bool OnPointProxy(int proxyId)
    {
        var collider = tree.GetUserData(proxyId);
        if (OnMask(collider) && collider.Geometry.Contains(queryOrigin.ToAether()))
        {
            AddHit(collider, queryOrigin, queryPointNormal, 0f);
        }

        return true;
    }

    private float OnRayProxy(ref RayCastInput input, int proxyId)
    {
        var collider = tree.GetUserData(proxyId);
        if (!OnMask(collider))
        {
            return input.MaxFraction;
        }

        if (collider.Geometry.Contains(input.Point1))
        {
            // A ray that starts inside a shape hits it where it starts, facing back along the ray.
            AddHit(collider, queryOrigin, -queryDirection, 0f);
        }
        else if (collider.Geometry.RayCast(ref input, out var fraction, out var normal))
        {
            var travelled = fraction * queryCastLength;
            AddHit(collider, queryOrigin + queryDirection * travelled, normal.ToNumerics(), travelled);
        }

        // Keep the whole segment: every hit along it is wanted, not only the nearest.
        return input.MaxFraction;
    }

    private bool OnOverlapProxy(int proxyId)
    {
        var other = tree.GetUserData(proxyId);
        var subject = overlapSubject!;
        if (other != subject && overlapFilter.Accepts(other) && subject.Geometry.Overlaps(other.Geometry))
        {
            overlapResults!.Add(other);
        }

        return true;
    }

    private bool OnMask(Collider2D collider) => (queryMask & (1 << collider.sceneObject.layer)) != 0;

    private void AddHit(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        var fraction = distance > 0f ? distance / queryDistance : 0f;
        hits.Add(new QueryHit(new RaycastHit2D(collider, point, normal, distance, fraction), HitSorting.Of(collider)));
    }
}
