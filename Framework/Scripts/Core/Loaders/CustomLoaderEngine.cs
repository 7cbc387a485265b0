/*
 * Wraps each request in a new loader built around one of the two caller-supplied functions, and
 * starts that loader before handing it back.
 */
using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>Loads through functions the caller supplies: one for templates, one run before each scene load.</summary>
public class CustomLoaderEngine : BaseLoaderEngine
{
    private readonly Func<string, Task<SceneObject?>> _uiStartHandle;
    private readonly Func<string, Task> _sceneStartHandle;

    public CustomLoaderEngine(Func<string, Task<SceneObject?>> uiHandle, Func<string, Task> sceneHandle)
    {
        _uiStartHandle = uiHandle;
        _sceneStartHandle = sceneHandle;
    }

    public override IGameObjectLoader LoadUI(string path)
    {
        var loader = new CustomUILoader(path, _uiStartHandle);
        // A function whose task has already ended completes or fails the loader inside this call,
        // so callers check IsComplete and IsFail before they listen.
        loader.Start();
        return loader;
    }

    public override SceneLoader LoadScene(string sceneName, LoadSceneMode loadSceneMode)
    {
        var loader = new CustomSceneLoader(sceneName, _sceneStartHandle, loadSceneMode);
        loader.Start();
        return loader;
    }
}
