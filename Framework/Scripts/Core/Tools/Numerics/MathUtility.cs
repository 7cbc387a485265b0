using System.Numerics;

namespace Tarn.Framework.Core.Tools;

/// <summary>Float, integer and componentwise vector helpers (each vector operation for 2D, 3D and 4D).</summary>
public static class MathUtility
{
    private const float ProjectionMinLength = 0.00001f;

    /// <summary>The value, or the fallback when it is negative.</summary>
    public static int NegativeFallback(int i, int fallback) => i < 0 ? fallback : i;

    /// <summary>The value when it is there and not negative, else none.</summary>
    public static int? NegativeNull(int? i) => i is >= 0 ? i : null;

    /// <summary>a &lt; b, or the two approximately equal.</summary>
    public static bool LessThanOrApproximately(float a, float b) => a < b || Approximately(a, b);

    /// <summary>a &gt; b, or the two approximately equal.</summary>
    public static bool GreaterThanOrApproximately(float a, float b) => a > b || Approximately(a, b);

    /// <summary>−1 or 1 by the sign; 0 for 0.</summary>
    public static float Normalized(float value) => value == 0f ? 0f : value / MathF.Abs(value);

    /// <summary>The sign: −1, 0 or 1 (also −1 for the smallest integer).</summary>
    public static int Normalized(int value) => Math.Sign(value);

    public static Vector2 Abs(Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    public static Vector4 Abs(Vector4 v) => Vector4.Abs(v);

    public static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    public static Vector3 Floor(Vector3 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z));

    public static Vector4 Floor(Vector4 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z), MathF.Floor(v.W));

    public static Vector2 Ceil(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    public static Vector3 Ceil(Vector3 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y), MathF.Ceiling(v.Z));

    public static Vector4 Ceil(Vector4 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y), MathF.Ceiling(v.Z), MathF.Ceiling(v.W));

    /// <summary>Each component to the nearest whole number, halves to the even neighbour.</summary>
    public static Vector2 Round(Vector2 v) => new(RoundEven(v.X), RoundEven(v.Y));

    /// <inheritdoc cref="Round(Vector2)"/>
    public static Vector3 Round(Vector3 v) => new(RoundEven(v.X), RoundEven(v.Y), RoundEven(v.Z));

    /// <inheritdoc cref="Round(Vector2)"/>
    public static Vector4 Round(Vector4 v) => new(RoundEven(v.X), RoundEven(v.Y), RoundEven(v.Z), RoundEven(v.W));

    public static Vector2 Multiply(Vector2 a, Vector2 b) => a * b;

    public static Vector3 Multiply(Vector3 a, Vector3 b) => a * b;

    public static Vector4 Multiply(Vector4 a, Vector4 b) => a * b;

    public static Vector2 Divide(Vector2 a, Vector2 b) => a / b;

    public static Vector3 Divide(Vector3 a, Vector3 b) => a / b;

    public static Vector4 Divide(Vector4 a, Vector4 b) => a / b;

    /// <summary>The componentwise remainder with the sign of the dividend (−7 mod 3 is −1).</summary>
    public static Vector2 Modulo(Vector2 a, Vector2 b) => new(a.X % b.X, a.Y % b.Y);

    /// <inheritdoc cref="Modulo(Vector2, Vector2)"/>
    public static Vector3 Modulo(Vector3 a, Vector3 b) => new(a.X % b.X, a.Y % b.Y, a.Z % b.Z);

    /// <inheritdoc cref="Modulo(Vector2, Vector2)"/>
    public static Vector4 Modulo(Vector4 a, Vector4 b) => new(a.X % b.X, a.Y % b.Y, a.Z % b.Z, a.W % b.W);

    /// <summary>The componentwise minimum; the zero vector for none.</summary>
    public static Vector2 Min(IEnumerable<Vector2> values) => Fold(values, Vector2.Min);

    /// <inheritdoc cref="Min(IEnumerable{Vector2})"/>
    public static Vector3 Min(IEnumerable<Vector3> values) => Fold(values, Vector3.Min);

    /// <inheritdoc cref="Min(IEnumerable{Vector2})"/>
    public static Vector4 Min(IEnumerable<Vector4> values) => Fold(values, Vector4.Min);

    /// <summary>The componentwise maximum; the zero vector for none.</summary>
    public static Vector2 Max(IEnumerable<Vector2> values) => Fold(values, Vector2.Max);

    /// <inheritdoc cref="Max(IEnumerable{Vector2})"/>
    public static Vector3 Max(IEnumerable<Vector3> values) => Fold(values, Vector3.Max);

    /// <inheritdoc cref="Max(IEnumerable{Vector2})"/>
    public static Vector4 Max(IEnumerable<Vector4> values) => Fold(values, Vector4.Max);

    /// <summary>(a · b) along the unit vector of b; zero when b is (nearly) zero.</summary>
    public static Vector2 Project(Vector2 a, Vector2 b) => b.Length() <= ProjectionMinLength ? Vector2.Zero : Vector2.Dot(a, b) * Vector2.Normalize(b);

    /// <inheritdoc cref="Project(Vector2, Vector2)"/>
    public static Vector3 Project(Vector3 a, Vector3 b) => b.Length() <= ProjectionMinLength ? Vector3.Zero : Vector3.Dot(a, b) * Vector3.Normalize(b);

    /// <inheritdoc cref="Project(Vector2, Vector2)"/>
    public static Vector4 Project(Vector4 a, Vector4 b) => b.Length() <= ProjectionMinLength ? Vector4.Zero : Vector4.Dot(a, b) * Vector4.Normalize(b);

    /// <summary>|b − a| below a millionth of the larger size, or below 8 × the smallest float.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    private static float RoundEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    private static T Fold<T>(IEnumerable<T> values, Func<T, T, T> pick) where T : struct
    {
        ArgumentNullException.ThrowIfNull(values);
        using var walk = values.GetEnumerator();
        if (!walk.MoveNext())
        {
            return default;
        }

        var result = walk.Current;
        while (walk.MoveNext())
        {
            result = pick(result, walk.Current);
        }

        return result;
    }
}
