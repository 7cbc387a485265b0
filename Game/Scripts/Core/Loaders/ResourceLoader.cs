using Engine;
using Tarn.Framework.Core.Loaders;

namespace Tarn.Game.Core.Loaders;

/// <summary>
/// Loads one resource by path with the engine's asynchronous load, on the frame driver, reporting
/// its progress and finishing with "COMPLETE" once the load is done, also when nothing is under the
/// path (<see cref="Asset"/> is then null). It never finishes inside Start, so a caller that listens
/// after starting it misses nothing. Stopping it stops the routine.
/// </summary>
public class ResourceLoader : BaseLoader
{
    private readonly string _assetPath;
    private ResourceRequest? _resourceRequest;

    public ResourceLoader(string assetPath) => _assetPath = assetPath;

    /// <summary>The loaded object once the load is done; null before, and when nothing of any kind is under the path.</summary>
    public object? Asset => _resourceRequest?.asset;

    protected override void OnStartImplement() => RunOnDriver(LoadResource(_assetPath, request => _resourceRequest = request));

    protected override void OnDisposeHandle() => StopRunning();
}
