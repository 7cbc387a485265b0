using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Rectangles between pixels and texture coordinates (texture y runs the other way), and keeping content inside an area.</summary>
public static partial class TarnMath
{
    /// <summary>A pixel rectangle as texture coordinates, y flipped; unchanged when the width or the height is 0.</summary>
    public static Rect ConvertToTexCoords(Rect rect, int width, int height)
    {
        if (width == 0 || height == 0)
        {
            return rect;
        }

        return Rect.MinMaxRect(rect.xMin / width, 1f - rect.yMax / height, rect.xMax / width, 1f - rect.yMin / height);
    }

    /// <summary>A texture-coordinate rectangle as pixels, y flipped; with <paramref name="round"/> each edge is rounded.</summary>
    public static Rect ConvertToPixels(Rect rect, int width, int height, bool round)
    {
        float xMin = rect.xMin * width, xMax = rect.xMax * width;
        float yMin = (1f - rect.yMax) * height, yMax = (1f - rect.yMin) * height;
        return round ? Rect.MinMaxRect(Round(xMin), Round(yMin), Round(xMax), Round(yMax)) : Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>Each edge rounded, without moving the opposite one.</summary>
    public static Rect MakePixelPerfect(Rect rect) => Rect.MinMaxRect(Round(rect.xMin), Round(rect.yMin), Round(rect.xMax), Round(rect.yMax));

    /// <summary>A texture-coordinate rectangle snapped to whole pixels of a texture of that size.</summary>
    public static Rect MakePixelPerfect(Rect rect, int width, int height) =>
        ConvertToTexCoords(MakePixelPerfect(ConvertToPixels(rect, width, height, round: true)), width, height);

    /// <summary>
    /// How far to move the content to bring it inside the area, per axis. Content wider than the
    /// area is measured against the area grown on both sides by the difference.
    /// </summary>
    public static Vector2 ConstrainRect(Vector2 contentMin, Vector2 contentMax, Vector2 areaMin, Vector2 areaMax) => new(
        ConstrainAxis(contentMin.X, contentMax.X, areaMin.X, areaMax.X),
        ConstrainAxis(contentMin.Y, contentMax.Y, areaMin.Y, areaMax.Y));

    private static float ConstrainAxis(float contentMin, float contentMax, float areaMin, float areaMax)
    {
        var excess = contentMax - contentMin - (areaMax - areaMin);
        if (excess > 0f)
        {
            areaMin -= excess;
            areaMax += excess;
        }

        var offset = 0f;
        if (contentMin < areaMin)
        {
            offset += areaMin - contentMin;
        }

        if (contentMax > areaMax)
        {
            offset -= contentMax - areaMax;
        }

        return offset;
    }
}
