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
        var r = rect.rect;
        Span<Vector2> corners =
        [
            ToScreen(camera, rect.TransformPoint(new Vector3(r.xMin, r.yMin, 0f))),
            ToScreen(camera, rect.TransformPoint(new Vector3(r.xMin, r.yMax, 0f))),
            ToScreen(camera, rect.TransformPoint(new Vector3(r.xMax, r.yMax, 0f))),
            ToScreen(camera, rect.TransformPoint(new Vector3(r.xMax, r.yMin, 0f))),
        ];
        return ScreenRects.Around(corners);
    }

    /// <summary>The part of <paramref name="area"/> inside <paramref name="clip"/>; the area itself when nothing clips.</summary>
    public static Rect Clipped(Rect? clip, Rect area) => clip is { } outer ? ScreenRects.Intersect(outer, area) : area;
}
