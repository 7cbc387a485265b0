using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;

namespace Tarn.Game.Nodes.Birds;

/// <summary>Switches the bird's taps (and its collider) on or off at its start; succeeds on its first tick.</summary>
public sealed class BirdEnableClick : BaseBDAction
{
    public SharedLittleBird bird = new();
    public bool enable;

    protected override void OnActionStart()
    {
        if (bird.Value is not { } target)
        {
            Status = NodeChecks.Missing(this, nameof(bird));
            return;
        }

        target.EnableClick(enable);
        TaskSuccess();
    }
}
