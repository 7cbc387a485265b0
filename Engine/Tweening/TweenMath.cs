/*
 * Gives ValueTween the arithmetic it lacks for a generic T, with one stateless shared instance per
 * value type. For an incremental loop n, ValueTween calls Offset with n and n + 1 to get that
 * loop's two ends, then Lerp for the eased values between them. Offset by 1 must therefore land on
 * the end value, or consecutive loops would not join up.
 */
using System.Numerics;

namespace Engine;

/// <summary>How a value type is interpolated and shifted by whole loops.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>The value a fraction of the way from start to end; fractions beyond [0, 1] overshoot.</summary>
    public abstract T Lerp(T start, T end, float fraction);

    /// <summary>The start moved <paramref name="loops"/> times by the difference from start to end.</summary>
    public abstract T Offset(T start, T end, int loops);
}

internal sealed class FloatTweenMath : TweenMath<float>
{
    public static readonly FloatTweenMath Instance = new();

    public override float Lerp(float start, float end, float fraction) => start + (end - start) * fraction;

    /// <summary>
    /// From 2 to 5, loops 2 gives 8 and loops 3 gives 11, so the third pass runs from 8 to 11.
    /// </summary>
    public override float Offset(float start, float end, int loops) => start + (end - start) * loops;
}

internal sealed class Vector2TweenMath : TweenMath<Vector2>
{
    public static readonly Vector2TweenMath Instance = new();

    public override Vector2 Lerp(Vector2 start, Vector2 end, float fraction) => start + (end - start) * fraction;

    public override Vector2 Offset(Vector2 start, Vector2 end, int loops) => start + (end - start) * loops;
}

internal sealed class Vector3TweenMath : TweenMath<Vector3>
{
    public static readonly Vector3TweenMath Instance = new();

    public override Vector3 Lerp(Vector3 start, Vector3 end, float fraction) => start + (end - start) * fraction;

    public override Vector3 Offset(Vector3 start, Vector3 end, int loops) => start + (end - start) * loops;
}

internal sealed class ColorTweenMath : TweenMath<Color>
{
    public static readonly ColorTweenMath Instance = new();

    /// <summary>
    /// Unclamped, so an ease that leaves [0, 1] overshoots here as it does for the other types.
    /// </summary>
    public override Color Lerp(Color start, Color end, float fraction) => Color.LerpUnclamped(start, end, fraction);

    public override Color Offset(Color start, Color end, int loops) => start + (end - start) * loops;
}

internal sealed class QuaternionTweenMath : TweenMath<Quaternion>
{
    public static readonly QuaternionTweenMath Instance = new();

    /// <summary>
    /// Slerp takes the shorter arc, so a turn of more than 180 degrees runs the other way round.
    /// </summary>
    public override Quaternion Lerp(Quaternion start, Quaternion end, float fraction) => Quaternion.Slerp(start, end, fraction);

    public override Quaternion Offset(Quaternion start, Quaternion end, int loops)
    {
        // The rotation that takes start to end: step * start equals end, so the order of the
        // factors matters.
        var step = end * Quaternion.Inverse(start);
        var result = start;
        for (var i = 0; i < loops; i++)
        {
            // Rotations add up by multiplying, so from 0 to 90 degrees about one axis two loops
            // give 180.
            result = step * result;
        }

        // Repeated products drift from unit length through rounding.
        return Quaternion.Normalize(result);
    }
}
