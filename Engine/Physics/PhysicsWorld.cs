using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// The 2D colliders that take part in queries and contacts (enabled, on active objects), kept in the
/// collision library's dynamic tree. World shapes are brought up to date from the transforms before
/// every query and every contact pass; only colliders whose transform or values changed are touched,
/// and while no transform and no shape changed since the last time, none is looked at.
/// Nothing is ever simulated: there is no solver, no velocity and no response.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly EngineContext context;
    private readonly DynamicTree<Collider2D> tree = new();
    private readonly List<Collider2D> colliders = new();
    private int shapeChanges;
    private (int Placements, int Shapes) synced = (-1, -1);

    public PhysicsWorld(EngineContext context)
    {
        this.context = context;
        pointCallback = OnPointProxy;
        rayCallback = OnRayProxy;
        overlapCallback = OnOverlapProxy;
        pairCallback = OnPairProxy;
    }

    /// <summary>The collider was enabled on an active object: it takes part from now on.</summary>
    public void Add(Collider2D collider)
    {
        if (collider.WorldIndex >= 0)
        {
            return;
        }

        collider.Generation++;
        collider.StepBody = collider.attachedRigidbody;
        collider.Geometry.Refresh(collider);
        collider.ProxyId = tree.AddProxy(ref collider.Geometry.Box);
        tree.SetUserData(collider.ProxyId, collider);
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        EnsureContactStep();
    }

    /// <summary>The collider was disabled, its object deactivated, or it is being destroyed.</summary>
    public void Remove(Collider2D collider)
    {
        var index = collider.WorldIndex;
        if (index < 0)
        {
            return;
        }

        tree.RemoveProxy(collider.ProxyId);
        var last = colliders[^1];
        colliders[index] = last;
        last.WorldIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        collider.WorldIndex = -1;
        collider.ProxyId = -1;
    }

    /// <summary>Brings the world shape of one collider up to date, and its place in the tree when it takes part.</summary>
    public void Refresh(Collider2D collider)
    {
        if (collider.Geometry.Refresh(collider) && collider.ProxyId >= 0)
        {
            tree.MoveProxy(collider.ProxyId, ref collider.Geometry.Box, AetherVector2.Zero);
        }
    }

    /// <summary>A collider's shape values changed: the next sync looks at every collider again.</summary>
    public void NoteShapeChange() => shapeChanges++;

    /// <summary>Brings every taking-part collider up to date with its transform; nothing to do while no transform or shape changed.</summary>
    public void Sync()
    {
        var now = (context.PlacementChanges, shapeChanges);
        if (now == synced)
        {
            return;
        }

        foreach (var collider in colliders)
        {
            Refresh(collider);
        }

        synced = now;
    }
}
