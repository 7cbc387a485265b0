using Tarn.Game.Core.Clocks;

namespace Tarn.Game.UI.Clocks;

/// <summary>One watched time of a <see cref="ClockTimeNotifyListener"/> and the hint it shows.</summary>
[Serializable]
public class UIClockTimeWatcher
{
    /// <summary>An editor note; not read at run time.</summary>
    public string desc = string.Empty;

    public ClockTime time;

    /// <summary>The sound played with the hint; empty for none.</summary>
    public string audioID = string.Empty;

    /// <summary>Seconds of game time from the notice to the sound.</summary>
    public float audioDelay;

    /// <summary>The graphic's animations, played in order on track 0; at least one.</summary>
    public string[] animNames = [];
}
