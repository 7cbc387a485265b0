using System.Collections;
using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>
/// Loads a scene by name with the engine's asynchronous scene load, reporting its progress. A scene
/// the engine cannot load fails the loader with the engine's reason, so a caller waiting behind a
/// fade is never left waiting.
/// </summary>
public class SceneLoader : BaseLoader
{
    private readonly string _sceneName;
    private readonly LoadSceneMode _loadMode;

    public SceneLoader(string sceneName, LoadSceneMode loadMode)
    {
        _sceneName = sceneName;
        _loadMode = loadMode;
    }

    protected string SceneName => _sceneName;

    protected override void OnStartImplement() => RunOnDriver(Load());

    protected override void OnDisposeHandle() => StopRunning();

    private IEnumerator Load()
    {
        var operation = SceneManager.LoadSceneAsync(_sceneName, _loadMode);
        while (!operation.isDone)
        {
            ProgressCallBack(operation.progress);
            yield return null;
        }

        yield return operation;
        if (operation.succeeded)
        {
            FinishCallBack();
        }
        else
        {
            FailCallBack(operation.error ?? $"Scene \"{_sceneName}\" could not be loaded");
        }
    }
}
