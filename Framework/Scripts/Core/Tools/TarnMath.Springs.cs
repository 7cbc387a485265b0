using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// Spring motion stepped in whole milliseconds (the frame time capped at one second), so it moves
/// the same at any frame rate: ten 1 ms frames end where one 10 ms frame does. The strength is per
/// millisecond in thousandths, kept to [0, 1000].
/// </summary>
public static partial class TarnMath
{
    private const float MaxFrameTime = 1f;

    /// <summary>The share of the way a spring of this strength covers in the frame, in [0, 1].</summary>
    public static float SpringLerp(float strength, float deltaTime) => SpringLerp(0f, 1f, strength, deltaTime);

    /// <summary>From toward to, one spring step per millisecond of the frame.</summary>
    public static float SpringLerp(float from, float to, float strength, float deltaTime)
    {
        var share = StepShare(strength);
        for (var ms = Milliseconds(deltaTime); ms > 0; ms--)
        {
            from += share * (to - from);
        }

        return from;
    }

    /// <summary>Straight interpolation by the frame's spring share.</summary>
    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Vector2.Lerp(from, to, Mathf.Clamp01(SpringLerp(strength, deltaTime)));

    /// <inheritdoc cref="SpringLerp(Vector2, Vector2, float, float)"/>
    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, Mathf.Clamp01(SpringLerp(strength, deltaTime)));

    /// <summary>Spherical interpolation by the frame's spring share.</summary>
    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, Mathf.Clamp01(SpringLerp(strength, deltaTime)));

    /// <summary>
    /// The distance a velocity covers in the frame while it dies down, and the velocity damped in
    /// place. Strength 0 keeps the velocity (the displacement is its limit, velocity × ms × 0.06).
    /// </summary>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var (travel, damping) = Dampen(strength, deltaTime);
        var displacement = velocity * travel;
        velocity *= damping;
        return displacement;
    }

    /// <inheritdoc cref="SpringDampen(ref Vector3, float, float)"/>
    public static Vector2 SpringDampen(ref Vector2 velocity, float strength, float deltaTime)
    {
        var (travel, damping) = Dampen(strength, deltaTime);
        var displacement = velocity * travel;
        velocity *= damping;
        return displacement;
    }

    /// <summary>
    /// With f = 1 − share and d = f^ms: travel (d − 1) / ln f × 0.06 and damping d. At f = 1 the
    /// quotient is 0 / 0, so its limit ms is used.
    /// </summary>
    private static (float Travel, float Damping) Dampen(float strength, float deltaTime)
    {
        var ms = Milliseconds(deltaTime);
        var keep = 1f - StepShare(strength);
        if (keep == 1f)
        {
            return (ms * 0.06f, 1f);
        }

        var damping = MathF.Pow(keep, ms);
        return ((damping - 1f) / MathF.Log(keep) * 0.06f, damping);
    }

    private static float StepShare(float strength) => Mathf.Clamp01(strength * 0.001f);

    private static int Milliseconds(float deltaTime) => Math.Max(0, Round(MathF.Min(deltaTime, MaxFrameTime) * 1000f));
}
