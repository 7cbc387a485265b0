/*
 * Lets callers change or read a single coordinate of a transform without handling the whole
 * vector. The methods are independent extension methods that keep no state of their own, so the
 * transform holds every result. Setting two axes through them means two full reads and two full
 * writes, the second starting from what the first left.
 */
using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Extensions;

/// <summary>One axis of a transform's position, angles or scale: each setter reads the whole value, replaces the axis and writes it back.</summary>
public static class TransformExtension
{
    /// <summary>
    /// The with expression edits a copy, because the property hands out a struct value; only the
    /// assignment back moves the transform. From (1, 2, 3), SetX(5) writes (5, 2, 3).
    /// </summary>
    public static void SetX(this Transform transform, float x) => transform.position = transform.position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.position = transform.position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.position = transform.position with { Z = z };

    /// <summary>
    /// Pairs with SetX for relative moves: SetX(GetX() + 1) shifts by one, since the setter takes
    /// an absolute coordinate.
    /// </summary>
    public static float GetX(this Transform transform) => transform.position.X;

    public static float GetY(this Transform transform) => transform.position.Y;

    public static float GetZ(this Transform transform) => transform.position.Z;

    /// <summary>
    /// Goes through localPosition for both the read and the write, so it pairs with GetLocalX and
    /// not with GetX.
    /// </summary>
    public static void SetLocalX(this Transform transform, float x) => transform.localPosition = transform.localPosition with { X = x };

    public static void SetLocalY(this Transform transform, float y) => transform.localPosition = transform.localPosition with { Y = y };

    public static void SetLocalZ(this Transform transform, float z) => transform.localPosition = transform.localPosition with { Z = z };

    public static float GetLocalX(this Transform transform) => transform.localPosition.X;

    public static float GetLocalY(this Transform transform) => transform.localPosition.Y;

    public static float GetLocalZ(this Transform transform) => transform.localPosition.Z;

    /// <summary>
    /// The angle replaces the current one and is not added to it.
    /// </summary>
    public static void SetLocalAngleX(this Transform transform, float degrees) => transform.localEulerAngles = transform.localEulerAngles with { X = degrees };

    public static void SetLocalAngleY(this Transform transform, float degrees) => transform.localEulerAngles = transform.localEulerAngles with { Y = degrees };

    public static void SetLocalAngleZ(this Transform transform, float degrees) => transform.localEulerAngles = transform.localEulerAngles with { Z = degrees };

    public static void SetAngleX(this Transform transform, float degrees) => transform.eulerAngles = transform.eulerAngles with { X = degrees };

    public static void SetAngleY(this Transform transform, float degrees) => transform.eulerAngles = transform.eulerAngles with { Y = degrees };

    public static void SetAngleZ(this Transform transform, float degrees) => transform.eulerAngles = transform.eulerAngles with { Z = degrees };

    /// <summary>
    /// The factor is absolute as well: a scale of (2, 2, 2) given 3 becomes (3, 2, 2), not (6, 2,
    /// 2).
    /// </summary>
    public static void SetLocalScaleX(this Transform transform, float x) => transform.localScale = transform.localScale with { X = x };

    public static void SetLocalScaleY(this Transform transform, float y) => transform.localScale = transform.localScale with { Y = y };

    public static void SetLocalScaleZ(this Transform transform, float z) => transform.localScale = transform.localScale with { Z = z };
}
