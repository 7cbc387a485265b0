using Engine;
using Tarn.Framework.Core.Extensions;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Samples;

/// <summary>
/// A clock set by dragging around its centre: the finger's angle gives the minutes (clockwise from
/// twelve), each whole turn in the drag moves the hour on from the one shown when the drag began.
/// </summary>
public sealed class ClockDragControl : TarnDragAround
{
    public const int hoursToDegrees = 30;

    public const int minutesToDegrees = 6;

    private const int MinutesPerHour = 60;

    private const int HoursOnFace = 12;

    public Transform? hourStick;

    public Transform? mimutesStick;

    public ExampleClock? clock;

    public int curHour;

    public int curMinutes;

    public int cacheHour;

    /// <summary>The hour on the face, 0 to 11.</summary>
    public int CurrentHour => OnFace(curHour);

    public int CurrentMinutes => curMinutes;

    /// <summary>The minute stick's angle, in [0, 360).</summary>
    public override float CurrentAngle => TarnTool.RotationBetween360(curMinutes * -minutesToDegrees);

    /// <summary>Sets the time and turns both sticks to it.</summary>
    public void UpdateClock(int hour, int minutes)
    {
        curHour = hour;
        curMinutes = minutes;
        ChangeHour(hour, minutes);
        ChangeMinutes(minutes);
    }

    /// <summary>Turns only the hour stick: one hour is 30 degrees clockwise, the minutes move it on within the hour.</summary>
    public void ChangeHour(int hour, int minutes) =>
        hourStick?.SetLocalAngleZ(minutes / (float)MinutesPerHour * -hoursToDegrees + hour * -hoursToDegrees);

    /// <summary>Turns only the minute stick: one minute is 6 degrees clockwise.</summary>
    public void ChangeMinutes(int minutes) => mimutesStick?.SetLocalAngleZ(minutes * -minutesToDegrees);

    protected override void OnDragAngleBeginHandle(float angle, int count) => cacheHour = curHour;

    protected override void OnDragAngleMoveHandle(float angle, int count)
    {
        if (angle == 0f)
        {
            return;
        }

        var minutes = (int)(TarnTool.RotationBetween360(-angle) / minutesToDegrees);
        var hours = cacheHour + count;
        UpdateClock(hours, minutes);
        clock?.CheckUnlock(OnFace(hours), minutes);
    }

    /// <summary>The hour brought into 0..11, also after turns back past twelve.</summary>
    private static int OnFace(int hour) => ((hour % HoursOnFace) + HoursOnFace) % HoursOnFace;
}
