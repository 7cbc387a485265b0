using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// An effect that tweens one value of a transform: to the <see cref="pressed"/> setting while
/// pressed, else to the <see cref="hover"/> setting while hovered, else back to the value the
/// target had when the effect started. The start is taken when the engine starts the component or
/// at the first handle call, whichever comes first. Each change starts a new tween of
/// <see cref="duration"/> seconds of game time (ease in-out-sine) without stopping the running
/// one; the newer tween sets the value last in every frame, so it wins.
/// </summary>
public abstract class BaseTarnTweenEffect : BaseTarnButtonEffect
{
    /// <summary>What moves; the effect's own transform when left empty.</summary>
    public Transform? tweenTarget;

    public Vector3 hover;

    public Vector3 pressed;

    public float duration = 0.2f;

    protected bool mStarted;

    protected override void Start() => EnsureStarted();

    protected override void OnPressHandle(bool isPressed, bool isHover) => TweenTo(isPressed ? pressed : isHover ? hover : null);

    protected override void OnHoverHandle(bool isOver) => TweenTo(isOver ? hover : null);

    /// <summary>Starts a tween to the value of <paramref name="setting"/> (<see cref="hover"/> or <see cref="pressed"/>), or to the start value for null.</summary>
    protected void TweenTo(Vector3? setting)
    {
        EnsureStarted();
        if (IsAlive(tweenTarget))
        {
            TweenTowards(tweenTarget, setting).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Stores the target's start value.</summary>
    protected abstract void RecordStart(Transform target);

    /// <summary>Starts the tween of <paramref name="target"/> toward what <paramref name="setting"/> makes of the start value (the start itself for null).</summary>
    protected abstract Tween TweenTowards(Transform target, Vector3? setting);

    private void EnsureStarted()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        if (!IsAlive(tweenTarget))
        {
            tweenTarget = transform;
        }

        RecordStart(tweenTarget);
    }
}
