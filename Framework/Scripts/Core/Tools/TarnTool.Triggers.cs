using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Framework.Core.Tools;

/// <summary>Turning groups of scene triggers on or off.</summary>
public static partial class TarnTool
{
    /// <summary>
    /// Turns every set trigger of the list on (<paramref name="on"/> true) or off, in list order;
    /// empty and destroyed entries are skipped, and a missing list does nothing.
    /// </summary>
    public static void TurnTriggers(IReadOnlyList<TriggerObject?>? triggers, bool on)
    {
        if (triggers is null)
        {
            return;
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (!EngineObject.IsAlive(trigger))
            {
                continue;
            }

            if (on)
            {
                trigger.TurnOn();
            }
            else
            {
                trigger.TurnOff();
            }
        }
    }
}
