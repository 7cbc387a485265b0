using Tarn.Framework.Modules.Triggers;

namespace Game.Tests.Support;

/// <summary>A trigger that accepts every turn and counts the handlers that ran.</summary>
public sealed class CountingTrigger : TriggerObject
{
    public int Ons { get; private set; }

    public int Offs { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        Ons++;
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        Offs++;
    }
}
