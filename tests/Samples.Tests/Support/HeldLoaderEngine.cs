using Engine;
using Tarn.Framework.Core.Loaders;

namespace Samples.Tests.Support;

/// <summary>A loader engine whose scene loaders never start, so a test ends each load itself with <c>Finish</c> or <c>Fail</c>.</summary>
internal sealed class HeldLoaderEngine : LoaderEngine
{
    public List<(string Scene, LoadSceneMode Mode, SceneLoader Loader)> Loads { get; } = new();

    public override SceneLoader LoadScene(string sceneName, LoadSceneMode loadSceneMode)
    {
        var loader = new SceneLoader(sceneName, loadSceneMode);
        Loads.Add((sceneName, loadSceneMode, loader));
        return loader;
    }
}
