using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.World.Lights;

namespace Tarn.Game.Nodes.Lights;

/// <summary>Stops the light effect at its start (the light stays where it stands) and succeeds on the first tick.</summary>
public sealed class StopLightEffect2D : BaseBDAction
{
    public LightEffectObject? effect;

    protected override void OnActionStart()
    {
        if (effect is null)
        {
            Status = NodeChecks.Missing(this, nameof(effect));
            return;
        }

        effect.Stop();
        TaskSuccess();
    }
}
