using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>
/// Loads a template by resource path with the engine's asynchronous load, reporting its progress.
/// It never finishes inside Start, so a caller that listens after the factory returned misses nothing.
/// </summary>
public class UILoader : GameObjectLoader
{
    private readonly string _path;
    private ResourceRequest? _resourceRequest;

    public UILoader(string path) => _path = path;

    /// <summary>
    /// The template; null before the load finished and when nothing is under the path. Something
    /// other than a template under the path is an error to the reader.
    /// </summary>
    public override SceneObject? Asset => (SceneObject?)_resourceRequest?.asset;

    protected override void OnStartImplement() => RunOnDriver(LoadResource(_path, request => _resourceRequest = request));

    protected override void OnDisposeHandle() => StopRunning();
}
