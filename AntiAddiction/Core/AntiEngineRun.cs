using Engine;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The module's process-wide slots (settings, engine, store, window manager) belong to the engine run
/// that filled them. The desktop has one run per process; each headless host starts a new one, in
/// which the module starts afresh.
/// </summary>
internal static class AntiEngineRun
{
    /// <summary>True when <paramref name="owner"/> is the current run; otherwise records it there and answers false, so the caller drops its old state.</summary>
    public static bool IsCurrent(ref EngineContext? owner)
    {
        if (owner == EngineContext.Current)
        {
            return true;
        }

        owner = EngineContext.Current;
        return false;
    }
}
