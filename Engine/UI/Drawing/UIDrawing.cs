using System.Numerics;

namespace Engine;

/// <summary>Screen positions of UI rectangles, for drawing and ray casts.</summary>
internal static class UIDrawing
{
    /// <summary>The screen point of a world point of a canvas: through its camera, or the point itself for an overlay.</summary>
    public static Vector2 ToScreen(Camera? camera, Vector3 world) => RectTransformUtility.WorldToScreenPoint(camera, world);

    /// <summary>The screen rectangle around a rectangle transform's four corners.</summary>
    public static Rect ScreenRectOf(RectTransform rect, Camera? camera)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return ScreenRects.Around(corners.Select(c => ToScreen(camera, c)));
    }

    /// <summary>The part of <paramref name="area"/> inside <paramref name="clip"/>; the area itself when nothing clips.</summary>
    public static Rect Clipped(Rect? clip, Rect area) => clip is { } outer ? ScreenRects.Intersect(outer, area) : area;
}
