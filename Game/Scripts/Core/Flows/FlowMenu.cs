using Tarn.AntiAddiction.Core;
using Tarn.Framework.Core;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Views;

namespace Tarn.Game.Core.Flows;

/// <summary>
/// The title menu: its music starts as the flow enters; once "MenuScene" has loaded the menu view
/// shows and the anti-addiction checks start, on every entry.
/// </summary>
public class FlowMenu : Flow
{
    public const string MenuScene = "MenuScene";

    public override void OnEnter()
    {
        Level.LoadScene(MenuScene, new LoadSceneArgs(OnLoadComplete));
        Visitor.Audio?.Music.PlayBgm(AudioConst.BGM_MAIN, true);
    }

    private static void OnLoadComplete()
    {
        Visitor.View!.ChangeView(MenuView.Instance);
        AntiAddictionSystem.Instance.StartSystem();
    }
}
