using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// Engine objects belong to the engine run (context) that made them. The desktop has one run per
/// process; each headless host starts a new one, in which what the framework cached in another run
/// must be made or loaded again.
/// </summary>
internal static class EngineRun
{
    /// <summary>
    /// True when <paramref name="owner"/> is the current run; otherwise records the current run in it
    /// and answers false, so the caller drops what it cached for the old one.
    /// </summary>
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
