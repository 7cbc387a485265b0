using Tarn.Framework.Core;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Events;

namespace Tarn.Game.MiniGames;

/// <summary>
/// Announces a watched time of the game clock: more than 1 s of game time after the scene starts or
/// the last hand move (<see cref="ResetNotifier"/>), it checks once, and posts "ClockTimeNotify" with
/// the time of the first of <see cref="timeWatchers"/> that the clock shows.
/// </summary>
public class GClockNotifier : BaseObject
{
    private const float QuietSeconds = 1f;

    public GClockWatcher[] timeWatchers = [];

    private float _notifyTime;

    private bool _notifyFlag;

    /// <summary>Re-arms the check: it runs again 1 s from now.</summary>
    public void ResetNotifier()
    {
        _notifyFlag = false;
        _notifyTime = 0f;
    }

    protected override void Update()
    {
        _notifyTime += Engine.Time.deltaTime;
        if (_notifyTime <= QuietSeconds || _notifyFlag)
        {
            return;
        }

        _notifyFlag = true;
        var now = Clock.CurrentTime();
        foreach (var watcher in timeWatchers)
        {
            if (watcher is not null && watcher.time == now)
            {
                Visitor.EventCenter.PostEvent(EventConst.ClockTimeNotify, watcher.time);
                return;
            }
        }
    }
}
