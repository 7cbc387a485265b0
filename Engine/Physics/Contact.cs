namespace Engine;

/// <summary>
/// Two colliders touching since a fixed step: <see cref="First"/> has the lower instance id. Each side
/// remembers which taking-part period of its collider the contact began in, so a collider switched off
/// and on again between two steps ends the old contact and begins a new one.
/// </summary>
internal sealed class Contact
{
    public static readonly Comparison<Contact> ByPair = static (a, b) => a.Key.CompareTo(b.Key);

    public long Key { get; private set; }

    public Collider2D First { get; private set; } = null!;

    public Collider2D Second { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>The last fixed step that found the pair overlapping.</summary>
    public int SeenStep { get; set; }

    /// <summary>The object of the first side's rigid body when it is not the collider's own object.</summary>
    public SceneObject? FirstBody { get; private set; }

    public SceneObject? SecondBody { get; private set; }

    /// <summary>The collision record the first side receives; none for a trigger contact.</summary>
    public Collision2D? FirstView { get; private set; }

    public Collision2D? SecondView { get; private set; }

    private int firstGeneration;
    private int secondGeneration;

    /// <summary>Ordered by the instance ids of the pair, lower first.</summary>
    public static long KeyOf(Collider2D first, Collider2D second) => ((long)first.InstanceId << 32) | (uint)second.InstanceId;

    public void Begin(Collider2D first, Collider2D second, bool isTrigger, int step)
    {
        Key = KeyOf(first, second);
        First = first;
        Second = second;
        IsTrigger = isTrigger;
        SeenStep = step;
        firstGeneration = first.Generation;
        secondGeneration = second.Generation;
        FirstBody = BodyObjectOf(first);
        SecondBody = BodyObjectOf(second);
        FirstView = isTrigger ? null : new Collision2D(second, first);
        SecondView = isTrigger ? null : new Collision2D(first, second);
    }

    /// <summary>Whether the pair found now is this contact going on, not a new one.</summary>
    public bool Continues(Collider2D first, Collider2D second, bool isTrigger) =>
        first.Generation == firstGeneration && second.Generation == secondGeneration && isTrigger == IsTrigger;

    /// <summary>Lets go of every reference before the record is reused.</summary>
    public void Clear()
    {
        First = null!;
        Second = null!;
        FirstBody = null;
        SecondBody = null;
        FirstView = null;
        SecondView = null;
    }

    private static SceneObject? BodyObjectOf(Collider2D collider)
    {
        var body = collider.StepBody;
        return body is null || body.sceneObject == collider.sceneObject ? null : body.sceneObject;
    }
}
