using System.Globalization;

namespace Tarn.AntiAddiction.Core;

/// <summary>Identity and age helpers of the module.</summary>
public static class AntiUtil
{
    private const string BirthdayForm = "yyyy-MM-dd";

    /// <summary>Whole years from <paramref name="birthday"/> to today's date on the rules' clock.</summary>
    public static int GetAge(DateTime birthday)
    {
        var today = AntiClock.Today;
        var age = today.Year - birthday.Year;
        if (today.Month < birthday.Month || (today.Month == birthday.Month && today.Day < birthday.Day))
        {
            age--;
        }

        return age;
    }

    /// <summary>
    /// Reads a stored birthday exactly, in the invariant form: "yyyy-MM-dd", or "yy-MM-dd" as a year
    /// of the 1900s (15-character identity numbers belong to people born then; a general reader would
    /// put 00 to 49 in the 2000s).
    /// </summary>
    public static bool TryReadBirthday(string? text, out DateTime birthday)
    {
        birthday = default;
        if (text is { Length: 8 })
        {
            text = "19" + text;
        }

        return text is { Length: 10 }
            && DateTime.TryParseExact(text, BirthdayForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out birthday);
    }
}
