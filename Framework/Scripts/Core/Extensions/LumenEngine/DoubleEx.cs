using System.Globalization;

namespace LumenEngine;

/// <summary>Times of doubles; the seconds are truncated to whole seconds first.</summary>
public static class DoubleEx
{
    /// <summary>Hours, minutes and seconds, each followed by its mark ("1h2m5s").</summary>
    public static string GetTimeString(this double seconds, string hour, string minute, string second)
    {
        var t = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}{3}{1:0}{4}{2:0}{5}", t / 3600, t / 60 % 60, t % 60, hour, minute, second);
    }

    /// <summary>Whole minutes (not wrapped into hours) and seconds with their marks.</summary>
    public static string GetTimeStringM(this double seconds, string minute, string second)
    {
        var t = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}{2}{1:0}{3}", t / 60, t % 60, minute, second);
    }
}
