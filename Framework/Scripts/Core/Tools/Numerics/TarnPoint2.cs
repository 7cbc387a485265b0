/*
 * Pairs two mutable floats with componentwise arithmetic and implicit conversions from Vector2 and
 * Vector3 and back to Vector2. Inequality and both Equals overloads end in the == operator, so
 * equality is decided there, and the hash has to keep using the same two fields. The integer views
 * share one saturating conversion.
 */
using System.Globalization;
using System.Numerics;

namespace Tarn.Framework.Core.Tools;

/// <summary>A 2D point of two floats, compared exactly.</summary>
[Serializable]
public struct TarnPoint2(float x, float y) : IEquatable<TarnPoint2>
{
    public float x = x;
    public float y = y;

    /// <summary>x truncated toward zero, saturating at the integer range; not-a-number gives 0.</summary>
    public readonly int IntX => ToInt(x);

    /// <summary>y truncated toward zero, saturating at the integer range; not-a-number gives 0.</summary>
    public readonly int IntY => ToInt(y);

    public static TarnPoint2 operator +(TarnPoint2 a, TarnPoint2 b) => new(a.x + b.x, a.y + b.y);

    public static TarnPoint2 operator -(TarnPoint2 a, TarnPoint2 b) => new(a.x - b.x, a.y - b.y);

    public static TarnPoint2 operator *(TarnPoint2 a, TarnPoint2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Float division does not throw: a zero component in b gives an infinity, or not-a-number for
    /// 0 / 0.
    /// </summary>
    public static TarnPoint2 operator /(TarnPoint2 a, TarnPoint2 b) => new(a.x / b.x, a.y / b.y);

    public static bool operator ==(TarnPoint2 a, TarnPoint2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(TarnPoint2 a, TarnPoint2 b) => !(a == b);

    public static implicit operator Vector2(TarnPoint2 point) => new(point.x, point.y);

    public static implicit operator TarnPoint2(Vector2 value) => new(value.X, value.Y);

    /// <summary>
    /// Z is dropped, so a round trip through this type loses it.
    /// </summary>
    public static implicit operator TarnPoint2(Vector3 value) => new(value.X, value.Y);

    public readonly bool Equals(TarnPoint2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is TarnPoint2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => x.ToString(CultureInfo.CurrentCulture) + "," + y.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Not-a-number is caught first because Clamp would pass it through. Clamping happens in
    /// double, which holds int.MaxValue exactly where float does not: 3e9 gives 2147483647, −2.7
    /// gives −2.
    /// </summary>
    private static int ToInt(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate((double)value), int.MinValue, int.MaxValue);
}
