/*
 * Behaviour tree action that launches a second tree and does not follow it: Success here says
 * nothing about how that tree ends.
 */
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Scene;

/// <summary>Starts another tree component and succeeds at once.</summary>
public sealed class EnableTree : BaseBDAction
{
    public BehaviorTree? tree;

    public override RunStatus OnUpdate()
    {
        if (tree is null)
        {
            return NodeChecks.Missing(this, nameof(tree));
        }

        tree.EnableBehavior();
        return RunStatus.Success;
    }
}
