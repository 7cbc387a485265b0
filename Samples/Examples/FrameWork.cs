using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// The launcher of the sample application, in place of the game's. On wake it fills the hub with the
/// framework's services and the two sample managers, each stored before the next step reads it; on
/// start it logs in with save slots enabled, and a successful login starts localization in the stored
/// language and shows the sample menu. It sets no UI camera, game controller, dialogue or achievements.
/// </summary>
public sealed class FrameWork : BaseFrameWork
{
    public const string LoginSuccessLine = "登录成功";
    public const string LoginFailLine = "登录失败：";

    public Canvas? rootCanvas;
    public Camera? rootCamera;
    public Transform? viewLayer;
    public Transform? windowLayer;
    public Transform? topLayer;
    public SceneObject? darkModalPrefab;
    public SceneObject? cameraFacadePrefab;

    protected override void OnInitialized()
    {
        base.OnInitialized();
        Visitor.GameCenter = GameCenter.Create();
        Visitor.Loader = new LoaderEngine();
        var logic = new LogicManager();
        Visitor.Logic = logic;
        Visitor.View = new ViewManager(viewLayer);
        var darkModal = new DarkModal();
        logic.CreateAsset(darkModal, darkModalPrefab, windowLayer);
        Visitor.Window = new WindowManager(windowLayer, darkModal);
        Visitor.Adaption = AdaptionModule.Create(rootCamera, rootCanvas);
        Visitor.LoginFlow = LoginFlow.SmartLoginFlow;
        Visitor.Level = new ExampleLevelManager();
        Visitor.Audio = new AudioSystem();
        Visitor.Back = new ExampleBackManager();
        var fade = logic.Instance<CameraFade>();
        Visitor.CameraFade = fade;
        logic.CreateAsset(fade, cameraFacadePrefab, topLayer);
    }

    protected override void OnLaunch()
    {
        base.OnLaunch();
        var login = Visitor.LoginFlow!;
        login.Init(true);
        login.StartLogin(LoginSuccess, LoginFail);
    }

    private static void LoginSuccess()
    {
        Log.Info(LoginSuccessLine);
        LocalizationManager.Instance.Init(Visitor.UserData.LanguageId, LanguageId.None, LanguageId.English);
        Visitor.View!.ChangeView(ExampleMenuView.Singleton);
    }

    private static void LoginFail(string reason) => Log.Error(LoginFailLine + reason);
}
