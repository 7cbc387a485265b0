using Engine;
using Tarn.Framework.Core.Loaders;

namespace Tarn.Game.Core.Loaders;

/// <summary>The game's resource loads on the framework's loader engine.</summary>
public static class LoaderEngineExt
{
    /// <summary>A started <see cref="ResourceLoader"/> of the path; read its <see cref="ResourceLoader.Asset"/> on "COMPLETE".</summary>
    public static ResourceLoader LoadResource(this BaseLoaderEngine loaderEngine, string assetPath)
    {
        var loader = new ResourceLoader(assetPath);
        loader.Start();
        return loader;
    }

    /// <summary>
    /// Loads the resource at the path and completes with it when it is a <typeparamref name="T"/>;
    /// with null when it is missing or of another kind. An error of the load fails the task.
    /// </summary>
    public static async Task<T?> LoadResourceAsync<T>(this BaseLoaderEngine loaderEngine, string assetPath)
        where T : class
    {
        var request = Resources.LoadAsync(assetPath);
        await request;
        return request.asset as T;
    }
}
