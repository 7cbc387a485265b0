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
