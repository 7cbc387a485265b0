using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>The loader factory held by the hub: every loader it hands out is already started.</summary>
public abstract class BaseLoaderEngine
{
    /// <summary>A started loader of the template under <paramref name="path"/>.</summary>
    public abstract IGameObjectLoader LoadUI(string path);

    /// <summary>A started loader of the scene named <paramref name="sceneName"/>.</summary>
    public abstract SceneLoader LoadScene(string sceneName, LoadSceneMode loadSceneMode);
}
