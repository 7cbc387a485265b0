using Tarn.Game.Core.Clocks;

namespace Tarn.Game.MiniGames;

/// <summary>
/// What turning a hand of the wall clock does to a clock time, as a real clock would: a minute or
/// second hand that passes 12 carries into the unit above, and the hour hand sets the hour and an
/// even minute from its angle. Plain functions; <see cref="GClock"/> applies them to the game clock.
/// </summary>
public static class ClockHandRules
{
    /// <summary>Degrees of the hour hand per hour.</summary>
    public const int DegreesPerHour = 30;

    private const int HandTop = 45;
    private const int HandBottom = 15;
    private const int FullUnit = 60;
    private const int BelowZero = -1;

    /// <summary>
    /// +1 when a hand going from <paramref name="old"/> to <paramref name="value"/> passed 12 forward
    /// (from 45 or more to 15 or less, or to 60), −1 when it passed it backward (from 15 or less, or
    /// 60, to 45 or more), else 0. A value of −1 (carried down from 0) counts as 59.
    /// </summary>
    public static int Carry(int old, int value)
    {
        var now = value == BelowZero ? FullUnit - 1 : value;
        if (old >= HandTop && (now <= HandBottom || now == FullUnit))
        {
            return 1;
        }

        return now >= HandTop && (old <= HandBottom || old == FullUnit) ? -1 : 0;
    }

    /// <summary>The time with the hour brought into 1..12 (13 is 1, 0 is 12).</summary>
    public static ClockTime WithHour(ClockTime time, int hour)
    {
        var twelve = Remainder(hour, 12);
        return time with { Hour = twelve == 0 ? 12 : twelve };
    }

    /// <summary>The time with the minute set, carrying into the hour when the minute hand passed 12.</summary>
    public static ClockTime WithMinute(ClockTime time, int minute)
    {
        var carry = Carry(time.Minute, minute);
        if (carry != 0)
        {
            time = WithHour(time, time.Hour + carry);
        }

        return time with { Minute = Remainder(minute, FullUnit) };
    }

    /// <summary>The time with the second set, carrying into the minute (and on into the hour) when the second hand passed 12.</summary>
    public static ClockTime WithSecond(ClockTime time, int second)
    {
        var carry = Carry(time.Second, second);
        if (carry != 0)
        {
            time = WithMinute(time, time.Minute + carry);
        }

        return time with { Second = Remainder(second, FullUnit) };
    }

    /// <summary>The time the hour hand sets at <paramref name="degrees"/> clockwise from 12: the minute first, then the hour (95 gives 3:10).</summary>
    public static ClockTime WithHourHand(ClockTime time, int degrees)
    {
        time = WithMinute(time, degrees % DegreesPerHour * 2);
        return WithHour(time, degrees / DegreesPerHour);
    }

    /// <summary>The hour hand's value of a time: its degrees clockwise from 12, truncated (12:20 is 370).</summary>
    public static int HourHandValue(ClockTime time) => (int)(time.Minute * 0.5f + time.Hour * DegreesPerHour);

    private static int Remainder(int value, int modulus) => ((value % modulus) + modulus) % modulus;
}
