using System.Numerics;

namespace Engine;

/// <summary>Screen-rectangle arithmetic of the UI drawing and ray casts.</summary>
internal static class UIDrawing
{
    public static Rect BoundsOf(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The common part of two clip rectangles (null means no clip); empty rectangles stay empty.</summary>
    public static Rect? Intersect(Rect? clip, Rect area)
    {
        if (clip is not { } outer)
        {
            return area;
        }

        var xMin = Math.Max(outer.xMin, area.xMin);
        var yMin = Math.Max(outer.yMin, area.yMin);
        var xMax = Math.Max(xMin, Math.Min(outer.xMax, area.xMax));
        var yMax = Math.Max(yMin, Math.Min(outer.yMax, area.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>The screen point of a world point of a canvas: through its camera, or the point itself for an overlay.</summary>
    public static Vector2 ToScreen(Camera? camera, Vector3 world) => RectTransformUtility.WorldToScreenPoint(camera, world);

    /// <summary>The screen rectangle around a rectangle transform's four corners.</summary>
    public static Rect ScreenRectOf(RectTransform rect, Camera? camera)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return BoundsOf(corners.Select(c => ToScreen(camera, c)).ToArray());
    }
}
