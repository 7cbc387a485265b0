namespace Engine;

/// <summary>
/// Marks the colliders on its object and below it as moving, so they raise contact notices. No force,
/// gravity, velocity or collision response is ever applied: objects move only through their transforms.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;
}
