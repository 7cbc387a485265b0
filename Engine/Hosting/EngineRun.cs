namespace Engine;

/// <summary>
/// Engine objects belong to the engine run (context) that made them. The desktop has one run per
/// process; each headless host starts a new one, in which whatever a program cached statically in
/// another run must be made or loaded again.
/// </summary>
public static class EngineRun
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
