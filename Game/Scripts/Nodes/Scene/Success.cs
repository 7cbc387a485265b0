using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Scene;

/// <summary>Succeeds on its first tick.</summary>
public sealed class Success : BaseBDAction
{
    public override RunStatus OnUpdate() => RunStatus.Success;
}
