using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>Moves the target's local position by <see cref="BaseTarnTweenEffect.hover"/> or <see cref="BaseTarnTweenEffect.pressed"/> from where it started.</summary>
public class TarnButtonOffset : BaseTarnTweenEffect
{
    protected Vector3 mPos;

    public TarnButtonOffset()
    {
        pressed = new Vector3(0f, -0.2f, 0f);
    }

    protected override void RecordStart(Transform target) => mPos = target.localPosition;

    protected override Tween TweenTowards(Transform target, Vector3? setting) =>
        target.LocalMoveTo(mPos + (setting ?? Vector3.Zero), duration);
}
