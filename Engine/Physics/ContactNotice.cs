namespace Engine;

/// <summary>One side's view of a contact notice: a trigger notice names the other collider, a collision notice carries its record.</summary>
internal readonly record struct ContactNotice(ContactPhase Phase, Collider2D Other, Collision2D? Collision);
