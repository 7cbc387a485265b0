using System.Globalization;
using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The one clock of the module's rules: the engine's UTC instant shifted into the rules' zone
/// (<see cref="AntiSetting.rulesUtcOffsetMinutes"/>, UTC+08:00 with no daylight saving by default),
/// so the curfew, the day, the week and the payment periods do not move with the machine's zone.
/// </summary>
public static class AntiClock
{
    /// <summary>The stored form of a date.</summary>
    public const string DateForm = "yyyy-MM-dd";

    private const int DefaultOffsetMinutes = 480;

    /// <summary>The time of day and date in the rules' zone.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Unspecified).AddMinutes(AntiSetting.Instance?.rulesUtcOffsetMinutes ?? DefaultOffsetMinutes);

    public static DateTime Today => Now.Date;

    public static string TodayText => Today.ToString(DateForm, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored "yyyy-MM-dd" date exactly; false for anything else.</summary>
    public static bool TryReadDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>The Monday that begins the week of <paramref name="date"/>.</summary>
    public static DateTime WeekStart(DateTime date) => date.Date.AddDays(-(((int)date.DayOfWeek + 6) % 7));
}
