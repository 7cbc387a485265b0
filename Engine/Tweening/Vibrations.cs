using System.Numerics;

namespace Engine;

/// <summary>
/// Punches and shakes: vector values that swing about their start and come back to it exactly.
/// Each is a linear 0→1 progress tween whose setter lays the swing over the start value read when
/// the tween begins.
/// </summary>
internal static class Vibrations
{
    /// <summary>
    /// Swings towards <paramref name="punch"/> and back <paramref name="vibrato"/> times, the swing
    /// shrinking to nothing at the end; <paramref name="elasticity"/> (0..1) is how far each
    /// backswing goes past the start, as a share of the swing out.
    /// </summary>
    public static ValueTween<float> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = Math.Max(vibrato, 1);
        var backswing = Math.Clamp(elasticity, 0f, 1f);
        var start = Vector3.Zero;
        return Progress(() => start = getter(), progress => setter(progress >= 1f ? start : start + punch * PunchShape(progress, swings, backswing)), duration);
    }

    /// <summary>
    /// Jumps between <paramref name="vibrato"/> random offsets within <paramref name="strength"/>,
    /// each turning away from the previous one by half a turn plus up to
    /// <paramref name="randomness"/> degrees either way, then back to the start; with
    /// <paramref name="fadeOut"/> the offsets shrink towards the end. Draws from the shared random
    /// generator when it begins.
    /// </summary>
    public static ValueTween<float> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var start = Vector3.Zero;
        var waypoints = Array.Empty<Vector3>();
        return Progress(
            () =>
            {
                start = getter();
                waypoints = ShakeWaypoints(strength, Math.Max(vibrato, 1), randomness, fadeOut);
            },
            progress => setter(progress >= 1f ? start : start + AlongWaypoints(waypoints, progress)),
            duration);
    }

    private static ValueTween<float> Progress(Action begin, Action<float> apply, float duration) =>
        Tween.To(
                () =>
                {
                    begin();
                    return 0f;
                },
                apply,
                1f,
                duration)
            .SetEase(Ease.Linear);

    private static float PunchShape(float progress, int swings, float backswing)
    {
        var wave = MathF.Sin(2f * MathF.PI * swings * progress);
        return (1f - progress) * (wave >= 0f ? wave : wave * backswing);
    }

    /// <summary>The random offsets, then zero: the path ends on the start value.</summary>
    private static Vector3[] ShakeWaypoints(Vector3 strength, int count, float randomness, bool fadeOut)
    {
        var waypoints = new Vector3[count + 1];
        var angle = Random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var amplitude = fadeOut ? 1f - (float)i / count : 1f;
            waypoints[i] = strength * (amplitude * MathF.Cos(angle * Mathf.Deg2Rad));
            angle += 180f + Random.Range(-randomness, randomness);
        }

        waypoints[count] = Vector3.Zero;
        return waypoints;
    }

    /// <summary>Straight segments of equal time from zero through every waypoint.</summary>
    private static Vector3 AlongWaypoints(Vector3[] waypoints, float progress)
    {
        var scaled = Math.Clamp(progress, 0f, 1f) * waypoints.Length;
        var index = Math.Min((int)scaled, waypoints.Length - 1);
        var from = index == 0 ? Vector3.Zero : waypoints[index - 1];
        return Vector3.Lerp(from, waypoints[index], scaled - index);
    }
}
