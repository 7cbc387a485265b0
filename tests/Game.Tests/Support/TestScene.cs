using System.Numerics;
using Engine;

namespace Game.Tests.Support;

/// <summary>Small builders for headless scenes: the main camera, a screen canvas with images, colliders on a layer.</summary>
public static class TestScene
{
    /// <summary>The scene's main camera at the origin, 5.4 units high: one unit is 100 pixels on a 1920 x 1080 screen.</summary>
    public static Camera MainCamera()
    {
        var camera = new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    /// <summary>An overlay canvas that the event system casts into.</summary>
    public static Canvas Canvas()
    {
        var canvas = new SceneObject("Canvas") { layer = Layer.NameToLayer("UI") }.AddComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An image of the size, centred on the canvas, on the named layer.</summary>
    public static Image Image(Canvas canvas, string name, string layer, float size = 200f)
    {
        var rect = new SceneObject(name) { layer = Layer.NameToLayer(layer) }.AddComponent<RectTransform>()!;
        rect.SetParent(canvas.transform, false);
        rect.sizeDelta = new Vector2(size, size);
        return rect.sceneObject.AddComponent<Image>()!;
    }

    /// <summary>A square collider of the size at a world point, on the named layer.</summary>
    public static BoxCollider2D Box(string name, float x, float y, float size, string layer)
    {
        var box = new SceneObject(name) { layer = Layer.NameToLayer(layer) };
        box.transform.position = new Vector3(x, y, 0f);
        var collider = box.AddComponent<BoxCollider2D>()!;
        collider.size = new Vector2(size, size);
        return collider;
    }
}
