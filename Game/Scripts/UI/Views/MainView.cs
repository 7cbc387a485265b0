using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.UI.Views;

/// <summary>The in-game view, from "UI/MainView": "backBtn" returns to the title menu; "PropArea" holds the backpack bar later.</summary>
public class MainView : TarnView
{
    private const string BackPath = "backBtn";

    public static MainView Instance => Visitor.Logic!.Singleton<MainView>("UI/" + nameof(MainView));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetComponent<TarnUIButton>(BackPath)?.onClick.AddListener(BackToMenu);
    }

    private static void BackToMenu() => Visitor.Flow.Change<FlowMenu>();
}
