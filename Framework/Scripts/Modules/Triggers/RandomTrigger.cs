using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Turns on one trigger of <see cref="triggers"/>, picked uniformly with the engine's shared random generator.</summary>
public class RandomTrigger : TriggerObject
{
    public TriggerObject?[] triggers = [];

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (triggers.Length == 0)
        {
            return;
        }

        var picked = triggers[Engine.Random.Range(0, triggers.Length)];
        if (EngineObject.IsAlive(picked))
        {
            picked.TurnOn();
        }
    }
}
