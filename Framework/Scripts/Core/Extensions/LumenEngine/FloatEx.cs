using System.Globalization;

namespace LumenEngine;

/// <summary>Times and signed texts of floats; the seconds are truncated to whole seconds first.</summary>
public static class FloatEx
{
    /// <summary>Hours, minutes and seconds, two digits each, each followed by its mark.</summary>
    public static string GetTimeString(this float seconds, string hour, string minute, string second)
    {
        var t = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0}{3}{1}{4}{2}{5}", Two(t / 3600), Two(t / 60 % 60), Two(t % 60), hour, minute, second);
    }

    /// <summary>Whole minutes (not wrapped into hours) and seconds, two digits each, with their marks.</summary>
    public static string GetTimeStringM(this float seconds, string minute, string second)
    {
        var t = (int)seconds;
        return Two(t / 60) + minute + Two(t % 60) + second;
    }

    /// <summary>Hours and minutes, two digits each, with their marks.</summary>
    public static string GetTimeStringH(this float seconds, string hour, string minute)
    {
        var t = (int)seconds;
        return Two(t / 3600) + hour + Two(t / 60 % 60) + minute;
    }

    /// <summary>"-" or "+", then the absolute value in the number format.</summary>
    public static string ToZFString(this float value, string format) =>
        (value < 0f ? "-" : "+") + MathF.Abs(value).ToString(format, CultureInfo.InvariantCulture);

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
