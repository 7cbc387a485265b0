using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.UI.Curtain;

namespace Tarn.Game.Core.Flows;

/// <summary>The ending: the in-game view hides its buttons; the rolling curtain opens when a script asks for it.</summary>
public class FlowGameOver : Flow
{
    public override void OnEnter()
    {
        Visitor.EventCenter.PostEvent(EventConst.HideMainViewInteractions);
        Visitor.EventCenter.AddListener(EventConst.StartRollingCurtain, OnStartRollingCurtain);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        Visitor.EventCenter.RemoveListener(EventConst.StartRollingCurtain, OnStartRollingCurtain);
    }

    private static void OnStartRollingCurtain() => Visitor.Window!.Open(RollingCurtainWindow.Instance);
}
