using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// Small numeric tools for UI and motion code: indices, angles, hexadecimal digits and packed
/// colours, rectangles between pixels and texture coordinates, springs, distances, camera mapping
/// and pivots. Rounding always goes to the nearest whole number with ties to the even one.
/// </summary>
public static partial class TarnMath
{
    /// <summary>from × (1 − factor) + to × factor; the factor is not clamped.</summary>
    public static float Lerp(float from, float to, float factor) => from * (1f - factor) + to * factor;

    /// <summary>The value kept in [0, max): 0 below, max − 1 at or above max.</summary>
    public static int ClampIndex(int value, int max) => value < 0 ? 0 : value < max ? value : max - 1;

    /// <summary>The value wrapped into [0, max); 0 when max is not positive.</summary>
    public static int RepeatIndex(int value, int max)
    {
        if (max <= 0)
        {
            return 0;
        }

        var remainder = value % max;
        return remainder < 0 ? remainder + max : remainder;
    }

    /// <summary>
    /// The angle brought into [−180, 180]: 180 stays 180 and −180 stays −180. A remainder, so a
    /// huge or infinite angle ends (infinity and not-a-number give not-a-number).
    /// </summary>
    public static float WrapAngle(float angle)
    {
        // The remainder is exact, where subtracting 360 in a loop would never end for a huge angle.
        angle %= 360f;
        if (angle > 180f)
        {
            angle -= 360f;
        }
        else if (angle < -180f)
        {
            angle += 360f;
        }

        return angle;
    }

    /// <summary>The value minus its floor, in [0, 1).</summary>
    public static float Wrap01(float value) => value - MathF.Floor(value);

    /// <summary>Turns from one angle toward another by at most <paramref name="maxStep"/> degrees, the short way round.</summary>
    public static float RotateTowards(float from, float to, float maxStep)
    {
        var difference = WrapAngle(to - from);
        if (MathF.Abs(difference) > maxStep)
        {
            difference = difference < 0f ? -maxStep : maxStep;
        }

        return from + difference;
    }

    /// <summary>The distance from the point to the segment a–b.</summary>
    private static float DistancePointToLineSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var segment = b - a;
        var lengthSquared = segment.LengthSquared();
        if (lengthSquared == 0f)
        {
            return Vector2.Distance(point, a);
        }

        var along = Vector2.Dot(point - a, segment) / lengthSquared;
        if (along < 0f)
        {
            return Vector2.Distance(point, a);
        }

        return along > 1f ? Vector2.Distance(point, b) : Vector2.Distance(point, a + segment * along);
    }

    /// <summary>0 inside the quad of four screen points (in order around it); otherwise the distance to its nearest edge.</summary>
    public static float DistanceToRectangle(Vector2[] screenPoints, Vector2 mousePosition)
    {
        var inside = false;
        for (int i = 0, j = 4; i < 5; j = i++)
        {
            Vector2 pi = screenPoints[i % 4], pj = screenPoints[j % 4];
            if ((pi.Y > mousePosition.Y) != (pj.Y > mousePosition.Y)
                && mousePosition.X < pi.X + (mousePosition.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y))
            {
                inside = !inside;
            }
        }

        if (inside)
        {
            return 0f;
        }

        var nearest = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            nearest = MathF.Min(nearest, DistancePointToLineSegment(mousePosition, screenPoints[i], screenPoints[(i + 1) % 4]));
        }

        return nearest;
    }

    /// <summary>The four world points projected to the screen with the camera, then <see cref="DistanceToRectangle(Vector2[], Vector2)"/>.</summary>
    public static float DistanceToRectangle(Vector3[] worldPoints, Vector2 mousePosition, Camera camera)
    {
        var screenPoints = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var screen = camera.WorldToScreenPoint(worldPoints[i]);
            screenPoints[i] = new Vector2(screen.X, screen.Y);
        }

        return DistanceToRectangle(screenPoints, mousePosition);
    }

    /// <summary>
    /// The height scaled from the screen's dots per inch to 96, rounded up to an even number. An
    /// unknown dpi counts as 160 on phones and 96 elsewhere.
    /// </summary>
    public static int AdjustByDPI(float height)
    {
        var dpi = Screen.dpi;
        if (dpi == 0f)
        {
            dpi = Application.isMobile ? 160f : 96f;
        }

        var adjusted = Round(96f / dpi * height);
        return adjusted % 2 == 0 ? adjusted : adjusted + 1;
    }

    /// <summary>
    /// The world position through the world camera's viewport and back out through the UI camera;
    /// in the space of <paramref name="relativeTo"/>'s parent when both are there.
    /// </summary>
    public static Vector3 WorldToLocalPoint(Vector3 worldPosition, Camera worldCamera, Camera uiCamera, Transform? relativeTo)
    {
        var mapped = uiCamera.ViewportToWorldPoint(worldCamera.WorldToViewportPoint(worldPosition));
        var parent = relativeTo?.parent;
        return EngineObject.IsAlive(relativeTo) && parent is not null ? parent.InverseTransformPoint(mapped) : mapped;
    }

    /// <summary>Puts the transform where the world position shows through the world camera, as seen by <paramref name="ownCamera"/>.</summary>
    public static void OverlayPosition(Transform target, Vector3 worldPosition, Camera worldCamera, Camera ownCamera)
    {
        var mapped = ownCamera.ViewportToWorldPoint(worldCamera.WorldToViewportPoint(worldPosition));
        var parent = target.parent;
        target.localPosition = parent is null ? mapped : parent.InverseTransformPoint(mapped);
    }

    /// <summary>The pivot as a fraction of the rectangle: x 0, 0.5, 1 from left to right; y 1, 0.5, 0 from top to bottom.</summary>
    public static Vector2 GetPivotOffset(TarnPivot pivot)
    {
        var index = (int)pivot;
        return new Vector2(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
    }

    /// <summary>The pivot of a fraction: exactly 0 or 1 pick the edge, anything else the middle.</summary>
    public static TarnPivot GetPivot(Vector2 offset)
    {
        var column = offset.X == 0f ? 0 : offset.X == 1f ? 2 : 1;
        var row = offset.Y == 1f ? 0 : offset.Y == 0f ? 2 : 1;
        return (TarnPivot)(row * 3 + column);
    }

    /// <summary>Rounds half to even, on the value widened to double.</summary>
    private static int Round(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
