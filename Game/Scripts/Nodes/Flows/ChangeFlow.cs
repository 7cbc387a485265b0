using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.Nodes.Flows;

/// <summary>
/// Makes the flow whose class is named by <see cref="target"/> current and succeeds. The name is
/// looked up in the fixed table of the game's six flows, never as a type by name, so a tree cannot
/// make anything else; an unknown name is logged and answers Failure.
/// </summary>
public sealed class ChangeFlow : BaseBDAction
{
    public const string UnknownFlowError = "ChangeFlow: no flow is named ";

    private static readonly Type[] flows =
    [
        typeof(FlowLogin), typeof(FlowTeach), typeof(FlowMenu), typeof(FlowStartTitle), typeof(FlowMainGame), typeof(FlowGameOver),
    ];

    public string target = "";

    public override RunStatus OnUpdate()
    {
        foreach (var flow in flows)
        {
            if (flow.Name == target)
            {
                Visitor.Flow.Change(flow);
                return RunStatus.Success;
            }
        }

        Log.Error(UnknownFlowError + target);
        return RunStatus.Failure;
    }
}
