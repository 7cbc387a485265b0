using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.UI.Curtain;

/// <summary>The ending's curtain, from "UI/RollingCurtainWindow": a closing text; a tap on "tapArea" closes it and returns to the title menu.</summary>
public class RollingCurtainWindow : TarnWindow
{
    private const string TapPath = "tapArea";

    public static RollingCurtainWindow Instance => Visitor.Logic!.Singleton<RollingCurtainWindow>("UI/" + nameof(RollingCurtainWindow));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetComponent<TarnUIButton>(TapPath)?.onClick.AddListener(OnTap);
    }

    private void OnTap()
    {
        Close(false);
        Visitor.Flow.Change<FlowMenu>();
    }
}
