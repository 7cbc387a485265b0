using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// Identity and age helpers of the module: the birthday and sex a resident identity number carries,
/// its checks (region, date and, for 18 characters, the GB 11643-1999 check character), ages on the
/// rules' clock, and tests for Chinese names.
/// </summary>
public static partial class AntiUtil
{
    private const string BirthdayForm = "yyyy-MM-dd";
    private const string UnknownBirthday = "1900-01-01";
    private const string Male = "男";
    private const string Female = "女";
    private const string CheckCharacters = "10x98765432";

    private static readonly int[] CheckWeights = { 7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2 };

    private static readonly HashSet<string> RegionCodes = new(StringComparer.Ordinal)
    {
        "11", "12", "13", "14", "15", "21", "22", "23", "31", "32", "33", "34", "35", "36", "37", "41", "42",
        "43", "44", "45", "46", "50", "51", "52", "53", "54", "61", "62", "63", "64", "65", "71", "81", "82", "91",
    };

    /// <summary>"yyyy-MM-dd" from an 18-character number, "yy-MM-dd" from a 15-character one, "1900-01-01" from anything else.</summary>
    public static string GetBrithdayFromIdCard(string IdCard) => IdCard?.Length switch
    {
        18 => $"{IdCard[6..10]}-{IdCard[10..12]}-{IdCard[12..14]}",
        15 => $"{IdCard[6..8]}-{IdCard[8..10]}-{IdCard[10..12]}",
        _ => UnknownBirthday,
    };

    public static bool IsBeyondAge(DateTime birthday, int age) => GetAge(birthday) >= age;

    public static float MinutesToHour(int minutes) => minutes / 60f;

    /// <summary>The text holds a CJK ideograph (U+4E00 to U+9FBB).</summary>
    public static bool ContainChinese(string input) => !string.IsNullOrEmpty(input) && Ideograph().IsMatch(input);

    /// <summary>At least two characters, all of them CJK ideographs.</summary>
    public static bool IsChineseName(string input) => input is { Length: >= 2 } && Ideographs().IsMatch(input);

    public static bool CheckIDCard(string Id) => Id?.Length switch
    {
        15 => CheckIDCard15(Id),
        18 => CheckIDCard18(Id),
        _ => false,
    };

    /// <summary>Digits (an x or X last), a listed region, a real date, and the check character of the first 17 digits.</summary>
    public static bool CheckIDCard18(string Id)
    {
        if (Id is not { Length: 18 }
            || !long.TryParse(Id[..17], NumberStyles.None, CultureInfo.InvariantCulture, out var body) || body < 10_000_000_000_000_000L
            || !long.TryParse(Id.Replace('x', '0').Replace('X', '0'), NumberStyles.None, CultureInfo.InvariantCulture, out _)
            || !RegionCodes.Contains(Id[..2])
            || !DateTime.TryParseExact(Id[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return false;
        }

        return char.ToLowerInvariant(Id[17]) == CheckCharacter(Id);
    }

    /// <summary>Fifteen digits, a listed region and a real two-digit-year date.</summary>
    public static bool CheckIDCard15(string Id) =>
        Id is { Length: 15 }
        && long.TryParse(Id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 100_000_000_000_000L
        && RegionCodes.Contains(Id[..2])
        && DateTime.TryParseExact("19" + Id[6..12], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>"男" for an odd sequence number, "女" for an even one; "" for a number of another length.</summary>
    public static string GetSexFromIdCard(string IdCard)
    {
        var sequence = IdCard?.Length switch
        {
            18 => IdCard[14..17],
            15 => IdCard[12..15],
            _ => null,
        };
        if (!int.TryParse(sequence, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return string.Empty;
        }

        return number % 2 == 1 ? Male : Female;
    }

    /// <summary>The GB 11643-1999 (ISO 7064 MOD 11-2) check character of the first 17 digits, lower case.</summary>
    public static char CheckCharacter(string Id)
    {
        var sum = 0;
        for (var i = 0; i < CheckWeights.Length; i++)
        {
            sum += (Id[i] - '0') * CheckWeights[i];
        }

        return CheckCharacters[sum % 11];
    }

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

    [GeneratedRegex("[一-龻]")]
    private static partial Regex Ideograph();

    [GeneratedRegex("^[一-龻]+$")]
    private static partial Regex Ideographs();
}
