using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>Asked at every tick: Success while the bird faces right, Failure while it faces left.</summary>
public sealed class BirdIsFaceRight : BaseBDConditional
{
    public LittleBird? bird;

    protected override RunStatus OnActionUpdate()
    {
        if (bird is null)
        {
            return NodeChecks.Missing(this, nameof(bird));
        }

        return bird.IsFaceRight ? RunStatus.Success : RunStatus.Failure;
    }
}
