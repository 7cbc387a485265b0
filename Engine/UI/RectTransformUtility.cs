using System.Numerics;

namespace Engine;

/// <summary>
/// Conversions between screen points and rectangles. The camera is null for overlay canvases (the
/// canvas's world space is then screen pixels) and the canvas's camera otherwise.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of the rectangle's plane under <paramref name="screenPoint"/>; false when the view
    /// runs along the plane.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (rect is null || rect.IsDestroyed)
        {
            return false;
        }

        var (origin, direction) = ScreenRay(screenPoint, camera);
        var normal = Vector3.Transform(Vector3.UnitZ, rect.rotation);
        var facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            return false;
        }

        var distance = Vector3.Dot(rect.position - origin, normal) / facing;
        worldPoint = origin + direction * distance;
        return true;
    }

    /// <summary>The point under <paramref name="screenPoint"/> in the rectangle's local space (pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            return false;
        }

        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle (minimum edges inside, maximum edges outside).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>The screen point of a world point: through the camera, or the point itself for an overlay.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || camera.IsDestroyed)
        {
            return new Vector2(worldPoint.X, worldPoint.Y);
        }

        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The line of sight under a screen point: along +z from the screen, or along the camera's view.</summary>
    private static (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 screenPoint, Camera? camera)
    {
        if (camera is null || camera.IsDestroyed)
        {
            return (new Vector3(screenPoint, 0f), Vector3.UnitZ);
        }

        var origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var ahead = camera.ScreenToWorldPoint(new Vector3(screenPoint, 1f));
        return (origin, Vector3.Normalize(ahead - origin));
    }
}
