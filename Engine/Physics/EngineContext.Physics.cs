namespace Engine;

public sealed partial class EngineContext
{
    private PhysicsWorld? physicsWorld;

    /// <summary>The 2D colliders of this run, their queries and their contacts.</summary>
    internal PhysicsWorld PhysicsWorld => physicsWorld ??= new PhysicsWorld(this);
}
