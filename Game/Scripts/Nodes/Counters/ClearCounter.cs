using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Counters;

/// <summary>Sets the shared <see cref="counter"/> to 0 and succeeds; a count kept in the save store is not touched.</summary>
public sealed class ClearCounter : BaseBDAction
{
    public SharedInt counter = new();

    public override RunStatus OnUpdate()
    {
        counter.Value = 0;
        return RunStatus.Success;
    }
}
