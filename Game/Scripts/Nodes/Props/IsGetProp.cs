using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.Props;

/// <summary>Success once the prop was ever picked up in this save, also after it was used up.</summary>
public sealed class IsGetProp : BaseConditional
{
    public string propID = "";

    public override RunStatus OnUpdate() => Visitor.PropMgr.HavePickedProp(propID) ? RunStatus.Success : RunStatus.Failure;
}
