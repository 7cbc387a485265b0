using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>
/// A 2D shape on a scene object that queries find and that touches other colliders. Its world shape
/// follows the transform (position, z rotation, lossy x and y scale). Only an enabled collider on an
/// active object takes part in queries and contacts; a disabled one keeps its values readable, so it
/// can serve as a measure.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 offsetValue;
    private Renderer? shownBy;
    private int shownByFoundAt = -1;

    /// <summary>A trigger reports trigger notices instead of collision notices; nothing is ever pushed apart either way.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Where the shape sits relative to the object's origin, in local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body on this object or its nearest ancestor that has one; null when there is none.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The world axis-aligned box around the shape, with the transform's z and no depth.</summary>
    public Bounds bounds
    {
        get
        {
            if (IsDestroyed)
            {
                return default;
            }

            World.Refresh(this);
            return Geometry.WorldBounds;
        }
    }

    /// <summary>Whether the world point lies inside or on the shape; always false while the collider takes no part.</summary>
    public bool OverlapPoint(Vector2 point) => TakesPart && World.Contains(this, point);

    /// <summary>
    /// Fills <paramref name="results"/> with every collider whose shape overlaps this one and that the
    /// filter lets through, this collider excluded, by instance id; returns how many there are.
    /// </summary>
    public int Overlap(ContactFilter2D filter, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (TakesPart)
        {
            World.CollectOverlaps(this, filter, results);
        }

        return results.Count;
    }

    internal ColliderGeometry Geometry { get; } = new();

    /// <summary>Its slot in the world's list of taking-part colliders; -1 while it takes no part.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Its node in the broad phase while it takes part.</summary>
    internal int ProxyId { get; set; } = -1;

    /// <summary>Counts the times it began to take part, so a contact from before a disable is told apart from a new one.</summary>
    internal int Generation { get; set; }

    /// <summary>The rigid body it moves with: found when it begins to take part, and again by a contact pass after the tree changed.</summary>
    internal Rigidbody2D? StepBody { get; set; }

    /// <summary>The renderer on its object or nearest ancestor, which orders its point hits; looked up again only after the tree changed.</summary>
    internal Renderer? ShownBy
    {
        get
        {
            var changes = sceneObject.Context.StructureChanges;
            if (shownByFoundAt != changes)
            {
                shownBy = GetComponentInParent<Renderer>();
                shownByFoundAt = changes;
            }

            return shownBy;
        }
    }

    internal bool TakesPart => WorldIndex >= 0 && !IsDestroyed;

    private PhysicsWorld World => sceneObject.Context.PhysicsWorld;

    protected override void OnEnable() => World.Add(this);

    protected override void OnDisable() => World.Remove(this);

    /// <summary>Adds the convex pieces of the shape, offset and scaled, in the object's unrotated frame.</summary>
    internal abstract void BuildPieces(Vector2 scale, List<Shape> into);

    /// <summary>Subclasses call it whenever a value of the shape changes.</summary>
    private protected void ShapeChanged()
    {
        Geometry.MarkShapeDirty();
        World.NoteShapeChange();
    }
}
