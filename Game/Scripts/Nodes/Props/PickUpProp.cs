using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Props;

/// <summary>Puts the prop into the backpack (recorded and saved, "PickUpProp" posted) and succeeds.</summary>
public sealed class PickUpProp : BaseBDAction
{
    public string propID = "";

    public override RunStatus OnUpdate()
    {
        Visitor.PropMgr.PickUpProp(propID);
        return RunStatus.Success;
    }
}
