using System.Collections;
using Engine;
using Tarn.Framework.Core.Actions;

namespace Tarn.Framework.Core.Loaders;

/// <summary>Base of every loader action.</summary>
public abstract class BaseLoader : NodeAction
{
    private Routine? _cacheCor;

    /// <summary>Runs the loading routine on the frame driver, so it survives scene loads.</summary>
    protected void RunOnDriver(IEnumerator load) => _cacheCor = Visitor.Driver?.StartOneCoroutine(load);

    /// <summary>
    /// A routine that loads the resource at the path with the engine's asynchronous load, reporting
    /// its progress each frame, then hands the done request to <paramref name="loaded"/> and finishes
    /// the loader. It never finishes in its first step.
    /// </summary>
    protected IEnumerator LoadResource(string path, Action<ResourceRequest> loaded)
    {
        var request = Resources.LoadAsync(path);
        while (!request.isDone)
        {
            ProgressCallBack(request.progress);
            yield return null;
        }

        yield return request;
        loaded(request);
        FinishCallBack();
    }

    /// <summary>Stopping the routine abandons the result; the engine's load itself goes on.</summary>
    protected void StopRunning()
    {
        if (_cacheCor is not null)
        {
            Visitor.Driver?.StopOneCoroutine(_cacheCor);
            _cacheCor = null;
        }
    }
}
