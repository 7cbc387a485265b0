using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// Plays <see cref="turnOn"/> when turned on and <see cref="turnOff"/> when turned off. Each
/// completion of the playing animation runs <see cref="onFinishHandles"/> while on (then turns off
/// when <see cref="autoTurnOff"/> is set) and <see cref="offFinishHandles"/> while off; a looping
/// animation does so at the end of every loop.
/// </summary>
public class SKAnimTrigger : SKBaseTrigger
{
    public string turnOn = string.Empty;

    public bool turnOnLoop;

    /// <summary>Shows the turn-on animation's first pose at once.</summary>
    public bool turnOnImmediately;

    public string turnOff = string.Empty;

    public bool turnOffLoop;

    /// <summary>Turns off when the turn-on animation completes.</summary>
    public bool autoTurnOff;

    public bool turnOffImmediately;

    public EventList onHandles = new();

    public EventList onFinishHandles = new();

    public EventList offHandles = new();

    public EventList offFinishHandles = new();

    private Action? playComplete;

    // A trigger whose skeleton field was left empty works on its own object: reading SkAnim fills the field first.
    protected override bool CanTurnOn => HasSkeletonHolder && base.CanTurnOn;

    protected override bool CanTurnOff => HasSkeletonHolder && base.CanTurnOff;

    private bool HasSkeletonHolder
    {
        get
        {
            _ = SkAnim;
            return IsAlive(skAnim);
        }
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        onHandles.Invoke();
        PlayAnimation(turnOn, turnOnLoop, playComplete ??= PlayComplete);
        if (turnOnImmediately)
        {
            UpdateImmediately();
        }
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        offHandles.Invoke();
        PlayAnimation(turnOff, turnOffLoop, playComplete ??= PlayComplete);
        if (turnOffImmediately)
        {
            UpdateImmediately();
        }
    }

    private void PlayComplete()
    {
        if (isTurnOn)
        {
            onFinishHandles.Invoke();
            if (autoTurnOff)
            {
                TurnOff();
            }
        }
        else
        {
            offFinishHandles.Invoke();
        }
    }
}
