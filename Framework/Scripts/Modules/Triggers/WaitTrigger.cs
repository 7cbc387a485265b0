using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Turns every trigger of <see cref="triggers"/> on after a wait of scaled game time:
/// <see cref="delay"/> seconds, or with <see cref="randomWait"/> a random time between
/// <see cref="delayMin"/> and <see cref="delayMax"/>. Each turn-on starts the wait afresh; turning
/// off or disabling the component cancels it.
/// </summary>
public class WaitTrigger : TriggerObject
{
    private const string WaitKey = nameof(DoTrigger);

    public float delay = 1f;

    public bool randomWait;

    public float delayMin = 1f;

    public float delayMax = 2f;

    public TriggerObject?[] triggers = [];

    private Action? doTrigger;

    /// <summary>Turns every trigger on; what the wait runs when it ends.</summary>
    public void DoTrigger() => TarnTool.TurnTriggers(triggers, true);

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        Cancel(WaitKey);
        var wait = randomWait ? Engine.Random.Range(delayMin, delayMax) : delay;
        Schedule(WaitKey, wait, doTrigger ??= DoTrigger);
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        Cancel(WaitKey);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Cancel(WaitKey);
    }
}
