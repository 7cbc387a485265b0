using Engine;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// What the module asked of the parts that stand in for windows and rules not built yet, one line per
/// call ("AddictionWarningWindow.Open failAnitSettingData"), for this engine run. Each stand-in goes
/// away with the part that replaces it, and this journal with the last of them.
/// </summary>
internal static class AntiPlaceholderCalls
{
    private static readonly List<string> calls = new();
    private static EngineContext? callsRun;

    public static IReadOnlyList<string> Calls
    {
        get
        {
            Renew();
            return calls;
        }
    }

    public static void Record(string call)
    {
        Renew();
        calls.Add(call);
    }

    private static void Renew()
    {
        if (!AntiEngineRun.IsCurrent(ref callsRun))
        {
            calls.Clear();
        }
    }
}
