using Tarn.Framework.Core;
using Tarn.Game.Core.Ids;
using Tarn.Game.UI.Views;

namespace Tarn.Game.Core.Flows;

/// <summary>The teaching level: its scene and, at once, the tutorial view; leaving it empties the scene.</summary>
public class FlowTeach : Flow
{
    public const string LeaveScene = "Empty";

    public override void OnEnter()
    {
        Level.LoadScene(nameof(ELevel.Level_Teach));
        Visitor.View!.ChangeView(TeachView.Instance);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        Level.LoadScene(LeaveScene);
    }
}
