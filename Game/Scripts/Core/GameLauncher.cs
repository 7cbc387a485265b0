using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.Core;

/// <summary>
/// The one component of the first scene. On wake it fills the hub with the game's services in a
/// fixed order, each stored before the next step reads it, and takes the scene camera's size as the
/// size every later level returns to; on start it enters the login flow. A field left empty is
/// logged once, by name, and the steps that need it are skipped.
/// </summary>
public sealed class GameLauncher : BaseFrameWork
{
    public const string EmptyFieldLine = "GameLauncher: the field {0} is not set; the services that need it are not made.";

    public Canvas? rootCanvas;
    public Camera? rootCamera;
    public Camera? uiCamera;
    public Transform? viewLayer;
    public Transform? windowLayer;
    public Transform? topLayer;
    public SceneObject? darkModalPrefab;
    public SceneObject? cameraFacadePrefab;

    protected override void OnInitialized()
    {
        base.OnInitialized();
        var hasWindowLayer = IsSet(windowLayer, nameof(windowLayer));
        var hasDarkModal = IsSet(darkModalPrefab, nameof(darkModalPrefab));
        var hasTopLayer = IsSet(topLayer, nameof(topLayer));
        var hasFade = IsSet(cameraFacadePrefab, nameof(cameraFacadePrefab));
        var hasViewLayer = IsSet(viewLayer, nameof(viewLayer));
        var hasUiCamera = IsSet(uiCamera, nameof(uiCamera));
        var hasAdaption = IsSet(rootCamera, nameof(rootCamera)) & IsSet(rootCanvas, nameof(rootCanvas));

        Visitor.GameCenter = GameCenter.Create();
        Visitor.Loader = new LoaderEngine();
        var logic = new LogicManager();
        Visitor.Logic = logic;
        if (hasViewLayer)
        {
            Visitor.View = new ViewManager(viewLayer);
        }

        if (hasWindowLayer && hasDarkModal)
        {
            var darkModal = new DarkModal();
            logic.CreateAsset(darkModal, darkModalPrefab, windowLayer);
            Visitor.Window = new WindowManager(windowLayer, darkModal);
        }

        if (hasUiCamera)
        {
            Visitor.UICamera = uiCamera;
        }

        if (hasAdaption)
        {
            Visitor.Adaption = AdaptionModule.Create(rootCamera, rootCanvas);
        }

        Visitor.LoginFlow = LoginFlow.SmartLoginFlow;
        Visitor.Level = new LevelManager();
        Visitor.Audio = new AudioSystem();
        if (hasTopLayer && hasFade)
        {
            var fade = logic.Instance<CameraFade>();
            Visitor.CameraFade = fade;
            logic.CreateAsset(fade, cameraFacadePrefab, topLayer);
        }

        Visitor.GameController = new GameController();
        Visitor.Dialogue.Init();
        var achievementListener = new AchievementListener();
        Visitor.achievementListener = achievementListener;
        achievementListener.Init();
        if (Visitor.SceneCamera is { } sceneCamera)
        {
            GameUtility.CameraPreferredOrthoSize = sceneCamera.orthographicSize;
        }
    }

    protected override void OnLaunch()
    {
        base.OnLaunch();
        Visitor.Flow.Change<FlowLogin>();
    }

    private static bool IsSet(object? field, string name)
    {
        if (field is EngineObject engineObject ? EngineObject.IsAlive(engineObject) : field is not null)
        {
            return true;
        }

        Log.Error(string.Format(EmptyFieldLine, name));
        return false;
    }
}
