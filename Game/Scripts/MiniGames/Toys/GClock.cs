using Tarn.Framework.Core;
using Tarn.Game.Core.Clocks;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The wall clock: three hands that set the game clock. A turned hand reports its unit value to
/// <see cref="SetTime"/>, which re-arms the notifier and writes the clock through the carry rules of
/// <see cref="ClockHandRules"/> (each write saves); then all hands show the clock. When the engine
/// starts it the hands show the saved time, which is left as it is. It unlocks nothing itself.
/// </summary>
public class GClock : BaseObject
{
    public enum EClockPointerType
    {
        Hour = 1,
        Minute = 2,
        Second = 3,
    }

    public ClockPointerControl? hourControl;

    public ClockPointerControl? minuteControl;

    public ClockPointerControl? secondControl;

    public GClockNotifier? notifier;

    /// <summary>A hand was turned to the unit value <paramref name="time"/> (degrees for the hour hand).</summary>
    public void SetTime(EClockPointerType pointerType, int time)
    {
        notifier?.ResetNotifier();
        switch (pointerType)
        {
            case EClockPointerType.Hour:
                Apply(ClockHandRules.WithHourHand(Clock.CurrentTime(), time));
                break;
            case EClockPointerType.Minute:
                UpdateMinute(time);
                break;
            case EClockPointerType.Second:
                UpdateSecond(time);
                break;
        }
    }

    public void UpdateHour(int hour) => Apply(ClockHandRules.WithHour(Clock.CurrentTime(), hour));

    public void UpdateMinute(int minute) => Apply(ClockHandRules.WithMinute(Clock.CurrentTime(), minute));

    public void UpdateSecond(int second) => Apply(ClockHandRules.WithSecond(Clock.CurrentTime(), second));

    /// <summary>Moves every hand to the game clock.</summary>
    public void UpdateTime()
    {
        var time = Clock.CurrentTime();
        hourControl?.SetTime(ClockHandRules.HourHandValue(time));
        minuteControl?.SetTime(time.Minute);
        secondControl?.SetTime(time.Second);
    }

    /// <summary>Shows the saved time (loading it, or drawing a first one): second, minute and hour set to what they are.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        var time = Clock.CurrentTime();
        UpdateSecond(time.Second);
        UpdateMinute(time.Minute);
        UpdateHour(time.Hour);
    }

    private void Apply(ClockTime time)
    {
        Clock.SetTime(time);
        UpdateTime();
    }
}
