using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Switches components: on sets each one's enabled to <see cref="enable"/>, off to the opposite.
/// Empty (or destroyed) entries are skipped, and one error per turn names the trigger's object.
/// </summary>
public class EnableTrigger : TriggerObject
{
    public Behaviour?[] scripts = [];

    /// <summary>The components' state while the trigger is on.</summary>
    public bool enable;

    /// <summary>Sets every set component's enabled to <paramref name="value"/>.</summary>
    public void SetEnable(bool value)
    {
        var skipped = false;
        foreach (var script in scripts)
        {
            if (!EngineObject.IsAlive(script))
            {
                skipped = true;
                continue;
            }

            script.enabled = value;
        }

        if (skipped)
        {
            LogSlip("an entry of scripts is empty and was skipped");
        }
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        SetEnable(enable);
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        SetEnable(!enable);
    }
}
