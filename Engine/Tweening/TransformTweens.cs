using System.Numerics;

namespace Engine;

/// <summary>
/// Tween shorthands of a transform. Each tween's target is the transform, so
/// <see cref="Tween.Kill(object, bool)"/> on the transform stops them, and its destruction kills
/// them silently.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static ValueTween<float> MoveXTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.position, v => transform.position = v, 0, endValue, duration);

    public static ValueTween<float> MoveYTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.position, v => transform.position = v, 1, endValue, duration);

    public static ValueTween<float> MoveZTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.position, v => transform.position = v, 2, endValue, duration);

    public static ValueTween<float> LocalMoveXTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.localPosition, v => transform.localPosition = v, 0, endValue, duration);

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.localPosition, v => transform.localPosition = v, 1, endValue, duration);

    public static ValueTween<float> LocalMoveZTo(this Transform transform, float endValue, float duration) =>
        Axis(transform, () => transform.localPosition, v => transform.localPosition = v, 2, endValue, duration);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales every axis to the same value.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue), duration);

    /// <summary>
    /// Turns the world rotation to the Euler angles (0, 0, <paramref name="angle"/>) as
    /// <paramref name="mode"/> says; with <see cref="RotateMode.AddWorldZ"/> the angle is added instead.
    /// </summary>
    public static ValueTween<float> RotateTo(this Transform transform, float angle, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.AddWorldZ
            ? AddWorldZ(transform, angle, duration)
            : TurnZ(transform, () => transform.eulerAngles.Z, z => transform.eulerAngles = new Vector3(0f, 0f, z), angle, duration, mode);

    /// <summary>The local form of <see cref="RotateTo"/>; an added angle still turns about the world z axis.</summary>
    public static ValueTween<float> LocalRotateTo(this Transform transform, float angle, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.AddWorldZ
            ? AddWorldZ(transform, angle, duration)
            : TurnZ(transform, () => transform.localEulerAngles.Z, z => transform.localEulerAngles = new Vector3(0f, 0f, z), angle, duration, mode);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion endValue, float duration) =>
        Tween.To(() => transform.localRotation, v => transform.localRotation = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Swings the local scale towards start + <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// times, ending exactly on the scale it started from.
    /// </summary>
    public static ValueTween<float> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Vibrations.Punch(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// Shakes the local rotation by Euler offsets within <paramref name="strength"/> degrees, ending
    /// exactly on the rotation it started from.
    /// </summary>
    public static ValueTween<float> ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var startRotation = Quaternion.Identity;
        return Vibrations.Shake(
                () =>
                {
                    startRotation = transform.localRotation;
                    return Vector3.Zero;
                },
                offset => transform.localRotation = offset == Vector3.Zero ? startRotation : startRotation * Euler.ToQuaternion(offset),
                duration,
                strength,
                vibrato,
                randomness,
                fadeOut)
            .SetTarget(transform);
    }

    private static ValueTween<float> Axis(Transform transform, Func<Vector3> get, Action<Vector3> set, int axis, float endValue, float duration) =>
        Tween.To(
                () => get()[axis],
                v =>
                {
                    var vector = get();
                    vector[axis] = v;
                    set(vector);
                },
                endValue,
                duration)
            .SetTarget(transform);

    /// <summary>The end is fixed when the tween begins, from the z angle it begins at.</summary>
    private static ValueTween<float> TurnZ(Transform transform, Func<float> getZ, Action<float> setZ, float angle, float duration, RotateMode mode) =>
        new ValueTween<float>(
                getZ,
                setZ,
                angle,
                duration,
                FloatTweenMath.Instance,
                start => mode == RotateMode.Shortest ? start + Mathf.DeltaAngle(start, angle) : angle)
            .SetTarget(transform);

    private static ValueTween<float> AddWorldZ(Transform transform, float angle, float duration)
    {
        var startRotation = Quaternion.Identity;
        return Tween.To(
                () =>
                {
                    startRotation = transform.rotation;
                    return 0f;
                },
                turned => transform.rotation = Euler.ToQuaternion(0f, 0f, turned) * startRotation,
                angle,
                duration)
            .SetTarget(transform);
    }
}
