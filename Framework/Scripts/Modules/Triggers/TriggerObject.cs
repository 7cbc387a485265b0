using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// A scene trigger: turned on and off from code, editor event lists or other triggers, each turn
/// optionally after a delay of scaled game time, and at most once in a row unless the kind allows
/// repeats. <see cref="TurnOn"/> checks <see cref="CanTurnOn"/>, runs <see cref="ReadyTurnOn"/>, marks
/// the trigger on and cancels both pending handlers (<see cref="DeleteInvokes"/>), so only the last
/// request of a quick on-off-on series runs; then <see cref="TurnOnHandle"/> runs at once, or after
/// <see cref="TurnOnDelay"/> seconds as an engine delayed call, which goes on while the trigger is
/// disabled or its object inactive and ends when the trigger is destroyed. <see cref="TurnOff"/> is
/// the mirror. What a turn does is the kind's override of the two handlers.
/// </summary>
public class TriggerObject : BaseObject
{
    private const string TurnOnKey = nameof(TurnOnHandle);
    private const string TurnOffKey = nameof(TurnOffHandle);

    /// <summary>Seconds before the on-handler runs; 0 or less runs it at once.</summary>
    public float turnOnDelay;

    /// <summary>Seconds before the off-handler runs; 0 or less runs it at once.</summary>
    public float turnOffDelay;

    /// <summary>May be turned on again while on.</summary>
    public bool multiTurnOn;

    /// <summary>May be turned off while already off.</summary>
    public bool multiTurnOff;

    /// <summary>On since the last accepted <see cref="TurnOn"/>; set at once, before any delay.</summary>
    protected bool isTurnOn;

    /// <summary>The on-handler has run at least once; never cleared.</summary>
    protected bool hasTurnOn;

    // Made once, so a delayed turn allocates no delegate; bound virtually, so the kind's override runs.
    private Action? delayedTurnOn;
    private Action? delayedTurnOff;

    public bool IsTurnOn => isTurnOn;

    public bool HasTurnOn => hasTurnOn;

    /// <summary>Whether a <see cref="TurnOn"/> is accepted now: with repeats always, else only while off.</summary>
    protected virtual bool CanTurnOn => multiTurnOn || !isTurnOn;

    /// <summary>Whether a <see cref="TurnOff"/> is accepted now: with repeats always, else only while on.</summary>
    protected virtual bool CanTurnOff => multiTurnOff || isTurnOn;

    protected virtual float TurnOnDelay => turnOnDelay;

    protected virtual float TurnOffDelay => turnOffDelay;

    public void TurnOn()
    {
        if (!CanTurnOn)
        {
            return;
        }

        ReadyTurnOn();
        Turn(true, TurnOnKey, TurnOnDelay, delayedTurnOn ??= TurnOnHandle);
    }

    public void TurnOff()
    {
        if (!CanTurnOff)
        {
            return;
        }

        ReadyTurnOff();
        Turn(false, TurnOffKey, TurnOffDelay, delayedTurnOff ??= TurnOffHandle);
    }

    /// <summary>Turns off when on, else on.</summary>
    public void Flip()
    {
        if (isTurnOn)
        {
            TurnOff();
        }
        else
        {
            TurnOn();
        }
    }

    /// <summary>Cancels both pending delayed handlers.</summary>
    public void DeleteInvokes()
    {
        Cancel(TurnOnKey);
        Cancel(TurnOffKey);
    }

    /// <summary>Runs in an accepted <see cref="TurnOn"/>, before the trigger is marked on.</summary>
    protected virtual void ReadyTurnOn()
    {
    }

    /// <summary>Runs in an accepted <see cref="TurnOff"/>, before the trigger is marked off.</summary>
    protected virtual void ReadyTurnOff()
    {
    }

    /// <summary>The kind's work when turned on; overrides run this base step first.</summary>
    protected virtual void TurnOnHandle() => hasTurnOn = true;

    /// <summary>The kind's work when turned off.</summary>
    protected virtual void TurnOffHandle()
    {
    }

    /// <summary>For kinds that always repeat: from their wake on, they accept every turn, whatever the scene data says.</summary>
    protected void AllowRepeats()
    {
        multiTurnOn = true;
        multiTurnOff = true;
    }

    /// <summary>Logs an authoring slip of this trigger's scene data, naming its object.</summary>
    protected void LogSlip(string what) => Log.Error($"[{GetType().Name}] {sceneObject.Path}: {what}", this);

    private void Turn(bool on, string key, float delay, Action handler)
    {
        isTurnOn = on;
        DeleteInvokes();
        if (delay > 0f)
        {
            Schedule(key, delay, handler);
        }
        else
        {
            handler();
        }
    }
}
