using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// Turns the target by the Euler angles (degrees) of <see cref="BaseTarnTweenEffect.hover"/> or
/// <see cref="BaseTarnTweenEffect.pressed"/> about its own axes: the aim is the start local rotation
/// times the rotation of the angles, in that order.
/// </summary>
public class TarnButtonRotation : BaseTarnTweenEffect
{
    protected Quaternion mRot = Quaternion.Identity;

    protected override void RecordStart(Transform target) => mRot = target.localRotation;

    protected override Tween TweenTowards(Transform target, Vector3? setting) =>
        target.LocalRotateTo(setting is { } angles ? mRot * Euler.ToQuaternion(angles) : mRot, duration);
}
