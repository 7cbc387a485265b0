using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// Cameras, positions between world and screen, and picking under a screen point. Screen positions
/// are pixels from the bottom-left corner; a pick without a camera finds nothing.
/// </summary>
public static partial class TarnTool
{
    private const float PixelsPerUnit = 100f;

    /// <summary>The main camera when it sees the layer; otherwise the first enabled camera, in drawing order, that does; null when none.</summary>
    public static Camera? FindCameraForLayer(int layer)
    {
        var main = Camera.main;
        if (main is not null && (main.cullingMask & (1 << layer)) != 0)
        {
            return main;
        }

        return Camera.FindForLayer(layer);
    }

    /// <inheritdoc cref="WorldToScreenPos(Vector3, Camera?)"/>
    public static Vector3 WorldToScreenPos(Vector3 worldPosition) => WorldToScreenPos(worldPosition, Camera.main);

    /// <summary>
    /// The camera's projection of the world position to the screen.
    /// </summary>
    /// <exception cref="ArgumentNullException">There is no camera; "Camera can not be null" is logged first.</exception>
    public static Vector3 WorldToScreenPos(Vector3 worldPosition, Camera? camera)
    {
        if (!EngineObject.IsAlive(camera))
        {
            Log.Error("Camera can not be null");
            throw new ArgumentNullException(nameof(camera), "Camera can not be null");
        }

        return camera.WorldToScreenPoint(worldPosition);
    }

    /// <summary><see cref="WorldToScreenPos(Vector3, Camera?)"/> with the main camera.</summary>
    public static Vector3 WorldToUGUIPosition(Vector3 worldPosition) => WorldToScreenPos(worldPosition, Camera.main);

    /// <inheritdoc cref="ScreenToWorldPos(Vector2, Camera?)"/>
    public static Vector3 ScreenToWorldPos(Vector2 screenPosition) => ScreenToWorldPos(screenPosition, Camera.main);

    /// <summary>Where the camera's ray through the screen point meets the plane z = 0.</summary>
    /// <exception cref="ArgumentNullException">There is no camera.</exception>
    public static Vector3 ScreenToWorldPos(Vector2 screenPosition, Camera? camera)
    {
        if (!EngineObject.IsAlive(camera))
        {
            throw new ArgumentNullException(nameof(camera), "A camera is needed to map a screen point to the world.");
        }

        var ray = camera.ScreenPointToRay(new Vector3(screenPosition, 0f));
        return ray.origin + ray.direction * (-ray.origin.Z / ray.direction.Z);
    }

    /// <summary><see cref="ScreenToWorldPos(Vector2, Camera?)"/> with the main camera; z is ignored.</summary>
    public static Vector3 UGUIToWorldPosition(Vector3 screenPosition) =>
        ScreenToWorldPos(new Vector2(screenPosition.X, screenPosition.Y), Camera.main);

    /// <summary>The camera's view in pixels at 100 pixels per world unit.</summary>
    public static Vector2 GetCameraSizeInPixel(Camera camera) => GetCameraSizeInPixel(camera.orthographicSize);

    /// <summary>The view of an orthographic size in pixels: its height 2 × size × 100, its width by the screen's aspect.</summary>
    public static Vector2 GetCameraSizeInPixel(float orthographicSize)
    {
        var height = 2f * orthographicSize * PixelsPerUnit;
        return new Vector2((float)Screen.width / Screen.height * height, height);
    }

    /// <summary>
    /// A new RGB texture of the rectangle's whole width and height, read from the current render
    /// target. Call it when the frame is drawn (in the end-of-frame step).
    /// </summary>
    public static Texture2D CaptureScreenshot(Rect area)
    {
        var shot = new Texture2D((int)area.width, (int)area.height, TextureFormat.RGB24, mipChain: false);
        shot.ReadPixels(area, 0, 0);
        shot.Apply();
        return shot;
    }

    /// <summary>The object of the first 3D collider along the camera's ray through the point.</summary>
    public static SceneObject? PickObject(Vector3 screenPosition, Camera? camera = null, int layerMask = -1)
    {
        camera ??= Camera.main;
        if (!EngineObject.IsAlive(camera)
            || !Physics.Raycast(camera.ScreenPointToRay(screenPosition), out var hit, float.PositiveInfinity, layerMask))
        {
            return null;
        }

        return hit.collider?.sceneObject;
    }

    /// <summary>The objects of every 3D collider along the camera's ray through the point, in reported order.</summary>
    public static List<SceneObject> PickObjects(Vector3 screenPosition, Camera? camera = null, int layerMask = -1)
    {
        var picked = new List<SceneObject>();
        camera ??= Camera.main;
        if (!EngineObject.IsAlive(camera))
        {
            return picked;
        }

        foreach (var hit in Physics.RaycastAll(camera.ScreenPointToRay(screenPosition), float.PositiveInfinity, layerMask))
        {
            AddPicked(picked, hit.collider?.sceneObject);
        }

        return picked;
    }

    /// <summary>The object of the 2D collider hit by the camera's ray through the point, cast in the plane.</summary>
    public static SceneObject? PickObject2D(Vector3 screenPosition, Camera? camera = null, int layerMask = -1)
    {
        camera ??= Camera.main;
        if (!EngineObject.IsAlive(camera))
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(screenPosition);
        var hit = Physics2D.Raycast(Flat(ray.origin), Flat(ray.direction), float.PositiveInfinity, layerMask);
        return hit.collider is null ? null : hit.sceneObject;
    }

    /// <summary>The objects of every 2D collider hit by the camera's ray through the point, in reported order.</summary>
    public static List<SceneObject> PickObjects2D(Vector3 screenPosition, Camera? camera = null, int layerMask = -1)
    {
        var picked = new List<SceneObject>();
        camera ??= Camera.main;
        if (!EngineObject.IsAlive(camera))
        {
            return picked;
        }

        var ray = camera.ScreenPointToRay(screenPosition);
        foreach (var hit in Physics2D.RaycastAll(Flat(ray.origin), Flat(ray.direction), float.PositiveInfinity, layerMask))
        {
            AddPicked(picked, hit.sceneObject);
        }

        return picked;
    }

    /// <summary>The object of the topmost UI hit of the current event system at the point.</summary>
    public static SceneObject? PickObjectUI(Vector3 screenPosition)
    {
        var hits = EventSystem.current.RaycastAll(new Vector2(screenPosition.X, screenPosition.Y));
        return hits.Count > 0 ? hits[0].sceneObject : null;
    }

    /// <summary>True when the topmost UI hit at the point is on the layer "UI".</summary>
    public static bool IsTouchedUI(Vector3 screenPosition)
    {
        var top = PickObjectUI(screenPosition);
        return EngineObject.IsAlive(top) && top.layer == Layer.NameToLayer("UI");
    }

    /// <summary>With the main camera: the 2D pick on the named layer (every layer for no name), else the 3D pick.</summary>
    public static SceneObject? GetPickByFinger(Vector3 screenPosition, string? layerName) =>
        GetPickByFinger(screenPosition, MaskOf(layerName));

    /// <summary>With the main camera: the 2D pick within the mask, else the 3D pick.</summary>
    public static SceneObject? GetPickByFinger(Vector3 screenPosition, int layerMask)
    {
        var camera = Camera.main;
        return PickObject2D(screenPosition, camera, layerMask) ?? PickObject(screenPosition, camera, layerMask);
    }

    /// <summary>With the main camera: every 2D pick on the named layer (every layer for no name), then every 3D pick.</summary>
    public static List<SceneObject> GetPicksByFinger(Vector3 screenPosition, string? layerName) =>
        GetPicksByFinger(screenPosition, MaskOf(layerName));

    /// <summary>With the main camera: every 2D pick within the mask, then every 3D pick.</summary>
    public static List<SceneObject> GetPicksByFinger(Vector3 screenPosition, int layerMask)
    {
        var camera = Camera.main;
        var picked = PickObjects2D(screenPosition, camera, layerMask);
        picked.AddRange(PickObjects(screenPosition, camera, layerMask));
        return picked;
    }

    private static int MaskOf(string? layerName) =>
        string.IsNullOrEmpty(layerName) ? -1 : 1 << Layer.NameToLayer(layerName);

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);

    private static void AddPicked(List<SceneObject> picked, SceneObject? found)
    {
        if (found is not null)
        {
            picked.Add(found);
        }
    }
}
