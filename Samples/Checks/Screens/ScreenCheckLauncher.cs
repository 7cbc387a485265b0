using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples.Checks.Screens;

/// <summary>
/// The launcher of the screen check: on wake it builds the screen services and the audio system in
/// the game launcher's order (game centre, loader, logic manager, view manager, backdrop, window
/// manager, UI camera, adaptation, audio, fade); on start it plays the menu music, shows the check
/// view and opens the modal check window over it, unless <see cref="showScreens"/> is off (a check of
/// scene pieces that only needs the services).
/// </summary>
public sealed class ScreenCheckLauncher : BaseFrameWork
{
    private const float WindowPopTime = 0.3f;
    private const string MusicId = "BGM_test";

    /// <summary>Play the music and show the check view and window on start.</summary>
    public bool showScreens = true;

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
        Visitor.GameCenter = GameCenter.Create();

        // A check's motions must run to their end while another window has the focus, as when window tests run side by side.
        Visitor.GameCenter.RunInBackground = true;
        Visitor.Loader = new LoaderEngine();
        Visitor.Logic = new LogicManager();
        Visitor.View = new ViewManager(viewLayer);
        var darkModal = new DarkModal();
        Visitor.Logic.CreateAsset(darkModal, darkModalPrefab, windowLayer);
        Visitor.Window = new WindowManager(windowLayer, darkModal);
        Visitor.UICamera = uiCamera;
        Visitor.Adaption = AdaptionModule.Create(rootCamera, rootCanvas);
        Visitor.Audio = new AudioSystem();
        var fade = Visitor.Logic.Instance<CameraFade>();
        Visitor.CameraFade = fade;
        Visitor.Logic.CreateAsset(fade, cameraFacadePrefab, topLayer);
    }

    protected override void OnLaunch()
    {
        if (!showScreens)
        {
            return;
        }

        Visitor.Audio!.Music.PlayBgm(MusicId);
        Visitor.View!.ChangeView(ScreenCheckView.Singleton);
        Visitor.Window!.Open(ScreenCheckWindow.Singleton, new PopUpUIMotion(WindowPopTime));
    }
}
