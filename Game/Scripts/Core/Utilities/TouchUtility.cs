using System.Numerics;
using Engine;

namespace Tarn.Game.Core.Utilities;

/// <summary>
/// Pointer questions: which button, whether the topmost thing under a point is UI, and which scene or
/// UI objects lie under it. Every list comes topmost first, as the engine's casts give it.
/// </summary>
public static class TouchUtility
{
    private const int UILayer = 5;

    public static bool IsLeftMouseClick(PointerEventData eventData) => eventData.button == PointerButton.Left;

    /// <summary>True when the first hit of the event system at the point lies on the UI layer; false with no hit.</summary>
    public static bool IsTouchedUI(Vector2 screenPos)
    {
        var hits = EventSystem.current.RaycastAll(screenPos);
        return hits.Count > 0 && hits[0].sceneObject?.layer == UILayer;
    }

    /// <summary>The objects of the colliders under the point on the layers; a hit without a collider leaves its slot empty.</summary>
    public static SceneObject?[] PickObjects(Vector2 screenPos, Camera camera, LayerMask layer)
    {
        var hits = Cast(screenPos, camera, layer);
        var objects = new SceneObject?[hits.Length];
        for (var i = 0; i < hits.Length; i++)
        {
            objects[i] = hits[i].collider?.sceneObject;
        }

        return objects;
    }

    /// <summary>The <typeparamref name="T"/> of each collider's object under the point; objects without one are skipped.</summary>
    public static List<T> PickObjectsOfType<T>(Vector2 screenPos, Camera camera, LayerMask layer)
        where T : class
    {
        var result = new List<T>();
        foreach (var hit in Cast(screenPos, camera, layer))
        {
            if (hit.collider?.GetComponent<T>() is { } component)
            {
                result.Add(component);
            }
        }

        return result;
    }

    /// <summary>The object of every hit of the event system at the point.</summary>
    public static List<SceneObject> PickObjectUIs(Vector2 screenPos)
    {
        var result = new List<SceneObject>();
        foreach (var hit in EventSystem.current.RaycastAll(screenPos))
        {
            if (hit.sceneObject is { } sceneObject)
            {
                result.Add(sceneObject);
            }
        }

        return result;
    }

    /// <summary>The <typeparamref name="T"/> of each hit's object of the event system at the point; objects without one are skipped.</summary>
    public static List<T> PickUIOfType<T>(Vector2 screenPos)
        where T : class
    {
        var result = new List<T>();
        foreach (var hit in EventSystem.current.RaycastAll(screenPos))
        {
            if (hit.sceneObject?.GetComponent<T>() is { } component)
            {
                result.Add(component);
            }
        }

        return result;
    }

    /// <summary>The 2D cast along the camera's ray through the point; for an orthographic view, the colliders under it.</summary>
    private static RaycastHit2D[] Cast(Vector2 screenPos, Camera camera, LayerMask layer)
    {
        var ray = camera.ScreenPointToRay(new Vector3(screenPos, 0f));
        return Physics2D.RaycastAll(new Vector2(ray.origin.X, ray.origin.Y), new Vector2(ray.direction.X, ray.direction.Y), float.PositiveInfinity, layer);
    }
}
