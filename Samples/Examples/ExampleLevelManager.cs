using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Levels;
using Tarn.Framework.Core.Loaders;

namespace Tarn.Samples;

/// <summary>
/// The samples' level loading: the screen fades to dark over 0.1 s, the loading view shows under the
/// fade, the scene loads alone, then the screen fades back onto the game view. A second load stops the
/// first loader. A failed load logs its reason and leaves the screen dark on the loading view. The
/// level parameter is not used.
/// </summary>
public sealed class ExampleLevelManager : BaseLevelManager
{
    public const string LoadFailLine = "关卡加载错误：";
    public const string MenuScene = "Empty";

    private const float FadeOutTime = 0.1f;
    private const float FadeInTime = 0.5f;

    private SceneLoader? _loader;

    protected override void OnLoadHandle(string sceneName, object? levelParam) =>
        Visitor.CameraFade!.LightToDark(FadeOutTime, () => BeginLoad(sceneName));

    protected override void OnBackToMenu()
    {
        Visitor.CameraFade!.DarkToLight(FadeInTime);
        Visitor.Loader!.LoadScene(MenuScene, LoadSceneMode.Single);
        Visitor.View!.ChangeView(ExampleMenuView.Singleton);
    }

    private void BeginLoad(string sceneName)
    {
        Visitor.View!.ChangeView(ExampleLoadingView.Singleton);
        if (_loader is not null)
        {
            _loader.RemoveAllEvent();
            _loader.Stop();
            _loader = null;
        }

        _loader = Visitor.Loader!.LoadScene(sceneName, LoadSceneMode.Single);
        _loader.AddListener(EventName.COMPLETE, OnLoadComplete);
        _loader.AddListener<string>(EventName.FAIL, OnLoadFail);
    }

    private static void OnLoadComplete()
    {
        Visitor.CameraFade!.DarkToLight(FadeInTime);
        Visitor.View!.ChangeView(ExampleGameView.Singleton);
    }

    private static void OnLoadFail(string reason) => Log.Error(LoadFailLine + reason);
}
