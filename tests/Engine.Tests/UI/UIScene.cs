/*
 * Builds canvases and rectangles in code for the UI tests. Add relies on Rect, which creates and
 * places the object before the component is attached.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Small builders for canvases and rectangles.</summary>
internal static class UIScene
{
    public static Canvas Canvas(string name = "Canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>()!;
        canvas.renderMode = mode;
        canvas.sortingOrder = sortingOrder;
        // Sizes the canvas at once, so children can be measured before the first frame.
        canvas.UpdateGeometry();
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2? size = null, Vector2? position = null)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>()!;
        // Keeps local values instead of the world position; size and anchored position are then
        // set relative to the parent.
        rect.SetParent(parent, false);
        rect.sizeDelta = size ?? new Vector2(100f, 100f);
        rect.anchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static T Add<T>(string name, Transform parent, Vector2? size = null, Vector2? position = null) where T : Component =>
        Rect(name, parent, size, position).sceneObject.AddComponent<T>()!;

    public static Vector2 Xy(Vector3 value) => new(value.X, value.Y);
}
