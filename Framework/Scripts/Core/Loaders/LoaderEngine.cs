/*
 * Wraps each request in a new loader whose routine runs on the hub's frame driver.
 */
using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>Loads through the engine's own asynchronous resource and scene loads.</summary>
public class LoaderEngine : BaseLoaderEngine
{
    public override IGameObjectLoader LoadUI(string path)
    {
        var loader = new UILoader(path);
        // Start only launches the routine; Asset stays null until a later frame.
        loader.Start();
        return loader;
    }

    public override SceneLoader LoadScene(string sceneName, LoadSceneMode loadSceneMode)
    {
        var loader = new SceneLoader(sceneName, loadSceneMode);
        loader.Start();
        return loader;
    }
}
