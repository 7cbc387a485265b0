using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Tarn.Game.Nodes.Flows;

/// <summary>Posts "StartRollingCurtain", which the ending's flow answers while it is current, and succeeds.</summary>
public sealed class GameOver_StartRollingCurtain : BaseAction
{
    public override RunStatus OnUpdate()
    {
        Visitor.EventCenter.PostEvent(EventConst.StartRollingCurtain);
        return RunStatus.Success;
    }
}
