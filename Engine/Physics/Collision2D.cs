namespace Engine;

/// <summary>
/// What a collision notice tells a component: the collider it met (<see cref="collider"/>) and that
/// collider's object, and its own side's collider (<see cref="otherCollider"/>). One instance serves
/// one side of one contact from its enter to its exit.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>The incoming collider: the one on the other side of the contact.</summary>
    public Collider2D collider { get; }

    /// <summary>The collider on the receiving side.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The object of the incoming collider.</summary>
    public SceneObject sceneObject => collider.sceneObject;
}
