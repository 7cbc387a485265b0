/*
 * Creates named scene objects with a camera or sprite component for the rendering tests, which
 * import these methods statically.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>Small builders for scenes of cameras and sprites.</summary>
internal static class RenderingScene
{
    public static Camera Camera(string name, float depth = 0f)
    {
        var camera = new SceneObject(name).AddComponent<Camera>()!;
        // Ten units in front of the z = 0 plane, so sprites placed there have a depth of 10.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.depth = depth;
        return camera;
    }

    public static SpriteRenderer Sprite(string name, Vector3 position = default, string layer = "Default", int order = 0,
        int width = 100, int height = 100, Vector2? pivot = null)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>()!;
        renderer.transform.position = position;
        // Each sprite gets its own texture and, without a pivot, is centred on its position.
        renderer.sprite = Engine.Sprite.Create(new Texture2D(width, height), new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f));
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

    public static string[] Names(IEnumerable<Renderer> renderers) => renderers.Select(r => r.name).ToArray();
}
