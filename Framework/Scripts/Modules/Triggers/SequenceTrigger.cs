using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Turns on the next trigger of <see cref="triggers"/> at each turn-on, one after the other; after
/// the last it accepts no turn-on until <see cref="ResetData"/>.
/// </summary>
public class SequenceTrigger : TriggerObject
{
    public TriggerObject?[] triggers = [];

    private int curIndex;

    public int TriggerCount => triggers.Length;

    protected override bool CanTurnOn => curIndex < triggers.Length && base.CanTurnOn;

    /// <summary>Turns on the trigger at <paramref name="index"/> when it is set.</summary>
    public void DoTrigger(int index)
    {
        var trigger = triggers[index];
        if (EngineObject.IsAlive(trigger))
        {
            trigger.TurnOn();
        }
    }

    /// <summary>Turns this trigger off.</summary>
    public void Finish() => TurnOff();

    /// <summary>Starts again with the first trigger.</summary>
    public void ResetData() => curIndex = 0;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (curIndex >= triggers.Length)
        {
            return;
        }

        DoTrigger(curIndex);
        curIndex++;
    }
}
