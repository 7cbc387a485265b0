using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// A static value that belongs to one engine run: read in a new run (a new headless host) it is
/// null again, so what one run left behind never leaks into the next. Keep it in a static field
/// that is not read-only and read it through that field, since it records the run it belongs to.
/// </summary>
internal struct PerRun<T>
    where T : class
{
    private T? _value;
    private EngineContext? _run;

    public T? Value
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _run))
            {
                _value = null;
            }

            return _value;
        }

        set
        {
            EngineRun.IsCurrent(ref _run);
            _value = value;
        }
    }
}
