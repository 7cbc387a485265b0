using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Anims;
using Tarn.Game.Core.Doors;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Props;

namespace Tarn.Game.Core.Flows;

/// <summary>
/// The first flow: logs the user in (which loads the save files), starts the anti-addiction module
/// and registers the game's eight save sections. A success only sets a flag; the per-frame hook
/// changes to the teaching level on the next frame, never inside the login's own callback. A failure
/// is logged and the game stays here.
/// </summary>
public class FlowLogin : Flow
{
    public const string SuccessLine = "登录成功";
    public const string FailLine = "登录失败：";

    private bool _complete;

    public override void OnEnter()
    {
        _complete = false;
        var login = Visitor.LoginFlow ?? throw new InvalidOperationException("Visitor.LoginFlow is not set: the launcher stores the login flow before the first flow.");
        login.Init(true);
        login.StartLogin(LoginSuccess, LoginFail);
        AntiAddictionSystem.Instance.InitSystem(null, string.Empty, null);
        RegisterSections();
    }

    protected override void OnUpdate()
    {
        if (_complete)
        {
            Visitor.Flow.Change<FlowTeach>();
        }
    }

    private static void RegisterSections()
    {
        var store = Visitor.SaveData.Default;
        store.RegisterSubData(DoorsSaveData.Instance);
        store.RegisterSubData(MiniGameSaveData.Instance);
        store.RegisterSubData(PropSaveData.Instance);
        store.RegisterSubData(PropBackpackSaveData.Instance);
        store.RegisterSubData(AnimSaveData.Instance);
        store.RegisterSubData(LevelMapSaveData.Instance);
        store.RegisterSubData(MiniGameInputSaveData.Instance);
        store.RegisterSubData(AchievementPuzzleSaveData.Instance);
    }

    private void LoginSuccess()
    {
        Log.Info(SuccessLine);
        var stored = Visitor.UserData.LanguageId;
        LocalizationManager.Instance.Init(stored, LanguageId.None, LanguageId.English);
        if (stored == LanguageId.None)
        {
            Visitor.UserData.LanguageId = LocalizationManager.Instance.CurrentLanguage;
        }

        _complete = true;
    }

    private static void LoginFail(string reason) => Log.Error(FailLine + reason);
}
