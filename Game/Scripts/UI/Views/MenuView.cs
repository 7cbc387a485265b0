using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Extensions;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The title menu, from "UI/MenuView". "startBtn" starts a new game at once on a fresh save and asks
/// first when a game exists; "continueBtn" is shown exactly when a game exists and continues it.
/// </summary>
public class MenuView : TarnView
{
    public const string OverwriteQuestionKey = "1009";

    private const string StartPath = "startBtn";
    private const string ContinuePath = "continueBtn";

    public static MenuView Instance => Visitor.Logic!.Singleton<MenuView>("UI/" + nameof(MenuView));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetComponent<TarnUIButton>(StartPath)?.onClick.AddListener(OnStart);
        GetComponent<TarnUIButton>(ContinuePath)?.onClick.AddListener(OnContinue);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        GetChild(ContinuePath)?.sceneObject.SetActive(Controller.ContainsGame());
    }

    private static Core.GameController Controller => Visitor.GameController
        ?? throw new InvalidOperationException("Visitor.GameController is not set: the launcher stores the controller before the menu shows.");

    private static void OnStart()
    {
        if (!Controller.ContainsGame())
        {
            Controller.StartNewGame();
            return;
        }

        Visitor.Window!.ShowConfirm(OverwriteQuestionKey, Controller.StartNewGame, null);
    }

    private static void OnContinue() => Controller.ContinueGame();
}
