using Tarn.Game.Core.Clocks;

namespace Tarn.Game.MiniGames;

/// <summary>One time the wall clock's notifier announces when the hands stop on it.</summary>
[Serializable]
public sealed class GClockWatcher
{
    /// <summary>A note for whoever edits the scene; not read at run time.</summary>
    public string desc = string.Empty;

    public ClockTime time;
}
