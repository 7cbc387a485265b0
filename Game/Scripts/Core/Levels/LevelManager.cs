using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Levels;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;

namespace Tarn.Game.Core.Levels;

/// <summary>
/// Every scene change of the game: the screen fades to dark, the scene loads alone, the pending
/// <see cref="LoadSceneArgs"/> action runs, then the screen fades back while the new scene's camera
/// zooms from 5.1 to the preferred size. Requests made before the screen is dark replace each other
/// (the fade keeps only the last completion), so only the last one loads; a request made while a
/// load runs stops listening to it, so the new scene loads after it. A request without a
/// parameter keeps the pending action. A failed load drops the action, logs the reason and fades
/// back, so the player is not left on a dark screen. "LoadLevelRequest" is dispatched as a load begins.
/// </summary>
public class LevelManager : BaseLevelManager
{
    public const string LoadFailedLine = "关卡加载失败: ";

    public const string MenuScene = "Empty";

    private const float FadeOutTime = 0.3f;
    private const float FadeInTime = 0.5f;
    private const float ZoomFromSize = 5.1f;

    private SceneLoader? _sceneLoader;
    private LoadSceneArgs? _args;

    /// <summary>Loads the menu's empty scene at once: no fade, nothing run after it.</summary>
    protected override void OnBackToMenu() => RequireLoader().LoadScene(MenuScene, LoadSceneMode.Single);

    protected override void OnLoadHandle(string sceneName, object? levelParam)
    {
        if (levelParam is not null)
        {
            _args = levelParam as LoadSceneArgs;
        }

        // A load still running would otherwise finish first, run this request's action on its own
        // scene and fade back, dropping the fade's completion that loads this one.
        StopRunningLoad();
        RequireFade().LightToDark(FadeOutTime, () => BeginLoad(sceneName));
    }

    private static CameraFade RequireFade() => Visitor.CameraFade
        ?? throw new InvalidOperationException("Visitor.CameraFade is not set: the launcher stores the fade before any level loads.");

    private static BaseLoaderEngine RequireLoader() => Visitor.Loader
        ?? throw new InvalidOperationException("Visitor.Loader is not set: the launcher stores the loader engine before any level loads.");

    private void StopRunningLoad()
    {
        if (_sceneLoader is null)
        {
            return;
        }

        _sceneLoader.Stop();
        _sceneLoader.RemoveAllEvent();
        _sceneLoader = null;
    }

    private void BeginLoad(string sceneName)
    {
        _sceneLoader = RequireLoader().LoadScene(sceneName, LoadSceneMode.Single);
        _sceneLoader.AddListener(EventName.COMPLETE, OnLoadComplete);
        _sceneLoader.AddListener<string>(EventName.FAIL, OnLoadFail);
        DispatchEvent(EventConst.LoadLevelRequest);
    }

    private void OnLoadComplete()
    {
        var args = _args;
        _args = null;
        try
        {
            args?.onLoadComplete?.Invoke();
        }
        finally
        {
            // The screen comes back even when the action fails; its error goes on to the log.
            RequireFade().DarkToLight(FadeInTime);
            Visitor.SceneCamera?.TweenOrthoSizeToDefault(ZoomFromSize, FadeInTime, null);
        }
    }

    private void OnLoadFail(string reason)
    {
        _args = null;
        Log.Error(LoadFailedLine + reason);
        RequireFade().DarkToLight(FadeInTime);
    }
}
