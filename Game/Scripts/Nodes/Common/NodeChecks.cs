using Engine;
using Engine.BehaviorTrees;

namespace Tarn.Game.Nodes.Common;

/// <summary>What a node answers when the tree left a reference or shared value it needs empty.</summary>
public static class NodeChecks
{
    /// <summary>Logs one error naming the node and the field, and answers Failure.</summary>
    public static RunStatus Missing(BaseTask node, string field)
    {
        Log.Error($"{node.GetType().Name}: {field} is not set");
        return RunStatus.Failure;
    }
}
