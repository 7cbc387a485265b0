using Tarn.Framework.Core;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Views;

namespace Tarn.Game.Core.Flows;

/// <summary>The opening title card on the empty scene; the card enters the main game itself.</summary>
public class FlowStartTitle : Flow
{
    public override void OnEnter() =>
        Level.LoadScene(FlowTeach.LeaveScene, new LoadSceneArgs(() => Visitor.View!.ChangeView(StartTitleView.Instance)));
}
