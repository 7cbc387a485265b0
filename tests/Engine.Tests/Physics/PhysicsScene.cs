/*
 * Builds one-collider scene objects for the physics tests. Box and Circle go through Add, which
 * sets the layer and position before attaching the collider, and then set the shape's own size.
 * The collider is returned, so callers reach the object through it; WithBody adds a rigid body to
 * that same object.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small builders for scenes of colliders.</summary>
internal static class PhysicsScene
{
    public static BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, int layer = 0)
    {
        var box = Add<BoxCollider2D>(name, x, y, layer);
        box.size = new Vector2(width, height);
        return box;
    }

    public static CircleCollider2D Circle(string name, float x, float y, float radius, int layer = 0)
    {
        var circle = Add<CircleCollider2D>(name, x, y, layer);
        circle.radius = radius;
        return circle;
    }

    public static T Add<T>(string name, float x, float y, int layer = 0) where T : Collider2D
    {
        var sceneObject = new SceneObject(name) { layer = layer };
        sceneObject.transform.position = new Vector3(x, y, 0f);
        return sceneObject.AddComponent<T>()!;
    }

    public static Rigidbody2D WithBody(this Collider2D collider, RigidbodyType2D type = RigidbodyType2D.Kinematic)
    {
        var body = collider.sceneObject.AddComponent<Rigidbody2D>()!;
        body.bodyType = type;
        return body;
    }

    /// <summary>
    /// A null collider becomes "-", so a gap in a result shows up in the comparison instead of
    /// throwing.
    /// </summary>
    public static string[] Names(IEnumerable<Collider2D?> colliders) => colliders.Select(c => c?.name ?? "-").ToArray();
}
