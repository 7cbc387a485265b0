using Tarn.Framework.Core;
using Tarn.Framework.Core.Extensions;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Audio.Tracks;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Game.MiniGames;

/// <summary>
/// One hand of the wall clock, turned by a drag around its anchor. Each drag move gives the hand's
/// clockwise angle from 12 as a unit value (degrees for the hour hand, minutes or seconds of six
/// degrees each for the minute and second hands) to <see cref="clock"/> and plays
/// <see cref="clockAudio"/> unless its last tick still sounds; an angle of exactly 0 changes nothing. The hand is turned only through
/// <see cref="SetTime"/>, which the clock calls for the value it settled on.
/// </summary>
public class ClockPointerControl : TarnDragAround
{
    public GClock? clock;

    public GClock.EClockPointerType pointerType = GClock.EClockPointerType.Hour;

    /// <summary>The tick of a move; empty is silent.</summary>
    public string clockAudio = string.Empty;

    private float _timeToDegrees = 1f;

    private int _time = -1;

    private SoundTrack? _track;

    /// <summary>The unit value the hand shows; −1 before it was first set.</summary>
    public int Time => _time;

    /// <summary>The hand's angle as the drag measures it: counter-clockwise, in [0, 360).</summary>
    public override float CurrentAngle => TarnTool.RotationBetween360(-(_timeToDegrees * _time));

    /// <summary>Shows the unit value; the hand turns only when it differs from the one shown.</summary>
    public void SetTime(int time)
    {
        if (time == _time)
        {
            return;
        }

        _time = time;
        transform.SetLocalAngleZ(-(_timeToDegrees * time));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _timeToDegrees = pointerType == GClock.EClockPointerType.Hour ? 1f : 6f;
    }

    protected override void OnDragAngleMoveHandle(float angle, int count)
    {
        base.OnDragAngleMoveHandle(angle, count);
        if (angle == 0f)
        {
            return;
        }

        var clockwise = TarnTool.RotationBetween360(-angle);
        clock?.SetTime(pointerType, (int)(clockwise / _timeToDegrees));
        if (!string.IsNullOrEmpty(clockAudio) && (_track is null || !_track.IsPlaying))
        {
            _track = Visitor.Audio?.Sound.Play(clockAudio);
        }
    }
}
