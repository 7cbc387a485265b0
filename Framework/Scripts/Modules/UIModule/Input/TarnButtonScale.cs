using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// Scales the target to <see cref="BaseTarnTweenEffect.hover"/> (1.05 by default) or
/// <see cref="BaseTarnTweenEffect.pressed"/> (0.95), or back to its start scale.
/// <see cref="SetHover"/> and <see cref="SetPress"/> drive it without a button.
/// </summary>
public class TarnButtonScale : BaseTarnTweenEffect
{
    protected Vector3 mScale = Vector3.One;

    public TarnButtonScale()
    {
        hover = new Vector3(1.05f);
        pressed = new Vector3(0.95f);
    }

    /// <summary>When enabled: tweens to the pressed scale, or back to the start scale.</summary>
    public void SetPress(bool isPressed)
    {
        if (enabled)
        {
            TweenTo(isPressed ? pressed : null);
        }
    }

    /// <summary>When enabled: tweens to the hover scale, or back to the start scale.</summary>
    public void SetHover(bool isOver)
    {
        if (enabled)
        {
            TweenTo(isOver ? hover : null);
        }
    }

    protected override void RecordStart(Transform target) => mScale = target.localScale;

    protected override Tween TweenTowards(Transform target, Vector3? setting) => target.ScaleTo(setting ?? mScale, duration);
}
