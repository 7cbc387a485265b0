using System.Globalization;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Time stamps from the wall clock, a stopwatch, and splitting seconds into hours and minutes.</summary>
public static partial class TarnTool
{
    private static readonly DateTime StampOrigin = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Seconds, with fractions, from 1970-01-01 00:00 to now on the local wall clock (no time-zone conversion).</summary>
    public static double GetTimeStamp() => GetTimeStamp(Clock.Now);

    /// <summary>Seconds, with fractions, from 1970-01-01 00:00 to the date-time as it stands.</summary>
    public static double GetTimeStamp(DateTime time) => (time - StampOrigin).TotalSeconds;

    /// <inheritdoc cref="SecondsToTime(int, bool, out int, out int)"/>
    public static void SecondsToTime(int seconds, out int hours, out int minutes) => SecondsToTime(seconds, false, out hours, out minutes);

    /// <summary>Whole hours and minutes of the seconds (negative counts as 0); with <paramref name="ceilMinutes"/> a started minute counts whole.</summary>
    public static void SecondsToTime(int seconds, bool ceilMinutes, out int hours, out int minutes)
    {
        var rest = SplitHours(seconds, out hours);
        if (ceilMinutes)
        {
            rest = MathF.Ceiling(rest);
        }

        minutes = Math.Max((int)rest, 0);
        CarryHour(ref hours, ref minutes);
    }

    /// <summary>Whole hours, minutes and the remaining seconds (negative counts as 0).</summary>
    public static void SecondsToTime(int seconds, out int hours, out int minutes, out int restSeconds)
    {
        var rest = SplitHours(seconds, out hours);
        minutes = Math.Max((int)rest, 0);
        restSeconds = Math.Max(seconds, 0) - minutes * 60 - hours * 3600;
        CarryHour(ref hours, ref minutes);
    }

    /// <summary>The decimal text of the number with zeros put in front up to the width (in front of a sign too).</summary>
    public static string FillZero(int number, int width) => number.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');

    /// <summary>Whole hours of the seconds; returns the minutes left over, with fractions.</summary>
    private static float SplitHours(int seconds, out int hours)
    {
        var totalMinutes = Math.Max(seconds, 0) / 60f;
        hours = Math.Max((int)(totalMinutes / 60f), 0);
        return totalMinutes - hours * 60;
    }

    private static void CarryHour(ref int hours, ref int minutes)
    {
        if (minutes >= 60)
        {
            hours++;
            minutes = 0;
        }
    }

    /// <summary>One stopwatch for the process, for rough timing in logs.</summary>
    public static class TimeTool
    {
        /// <summary>The start of the running stopwatch, as <see cref="GetTimeStamp()"/>; 0 until the first start.</summary>
        public static double timeStamp;

        /// <summary>Starts the stopwatch; logs the message when there is one.</summary>
        public static void BeginCountTime(string? message)
        {
            timeStamp = GetTimeStamp();
            if (!string.IsNullOrEmpty(message))
            {
                Log.Info(message);
            }
        }

        /// <summary>Logs the message and the seconds since the start ("x 1.500s"), then starts the stopwatch again.</summary>
        public static void EndCountTime(string? message)
        {
            LogElapsed(message, timeStamp);
            BeginCountTime(string.Empty);
        }

        /// <summary>Logs the message and the seconds since <paramref name="start"/>, as "x 1.500s".</summary>
        internal static void LogElapsed(string? message, double start) =>
            Log.Info(message + " " + (GetTimeStamp() - start).ToString("0.000", CultureInfo.InvariantCulture) + "s");
    }
}
