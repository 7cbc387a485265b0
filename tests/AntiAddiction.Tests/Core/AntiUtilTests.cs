/*
 * Checks the identity-number helpers for length, region, date and check character, along with the
 * age, name and sex helpers. Number18 builds numbers whose check character fits, so a refusal can
 * be put down to the fault a test plants, and FindNumberEndingInX searches with it for one that
 * ends in X. Ages are read against the host's clock, which the age test sets.
 */
using Engine;
using Tarn.AntiAddiction.Core;

namespace AntiAddiction.Tests.Core;

/// <summary>The identity-number helpers over numbers made here with their own check character.</summary>
public sealed class AntiUtilTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>An 18-character number of the region, birth date and sequence, with its check character computed here.</summary>
    public static string Number18(string region, string birth, string sequence = "123", bool upperX = false)
    {
        var body = region + "0101" + birth + sequence;
        int[] weights = { 7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2 };
        var sum = body.Select((digit, i) => (digit - '0') * weights[i]).Sum();
        // The remainder picks the character: region 11, birth 20100615 and sequence 123 sum to
        // 146, 146 % 11 is 3, and index 3 holds 9.
        var check = "10X98765432"[sum % 11];
        return body + (upperX ? check : char.ToLowerInvariant(check));
    }

    /// <summary>
    /// The check character plays no part here: the first row ends in X where 9 would fit and still
    /// gives its date. A 15-digit number keeps its two-digit year.
    /// </summary>
    [Theory]
    [InlineData("11010120100615123X", "2010-06-15")]
    [InlineData("110101900615123", "90-06-15")]
    [InlineData("12345", "1900-01-01")]
    [InlineData("", "1900-01-01")]
    public void TheBirthdayIsTakenByTheNumbersLength(string number, string birthday) =>
        Assert.Equal(birthday, AntiUtil.GetBrithdayFromIdCard(number));

    /// <summary>
    /// The birthday itself counts: on 15 June the age is already 15, and IsBeyondAge includes the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(14, 14)]
    [InlineData(15, 15)]
    public void AnAgeGrowsOnTheBirthday(int day, int age)
    {
        host.Clock.Now = new DateTime(2025, 6, day, 4, 0, 0);

        Assert.Equal(age, AntiUtil.GetAge(new DateTime(2010, 6, 15)));
        Assert.Equal(age >= 15, AntiUtil.IsBeyondAge(new DateTime(2010, 6, 15), 15));
    }

    [Fact]
    public void TheEighteenCharacterCheckTakesXInEitherCase()
    {
        var number = FindNumberEndingInX();

        Assert.True(AntiUtil.CheckIDCard18(number.ToUpperInvariant()));
        Assert.True(AntiUtil.CheckIDCard18(number.ToLowerInvariant()));
        Assert.True(AntiUtil.CheckIDCard(number));
    }

    [Theory]
    [InlineData("wrong check")]
    [InlineData("region 99")]
    [InlineData("30 February")]
    [InlineData("letters")]
    public void TheEighteenCharacterCheckRefusesAFault(string fault)
    {
        var good = Number18("11", "20100615");
        // The region and date faults carry a fitting check character, so only the region or the
        // date can refuse them. The first case picks a digit that differs from the right one.
        var number = fault switch
        {
            "wrong check" => good[..17] + (good[17] == '1' ? '2' : '1'),
            "region 99" => Number18("99", "20100615"),
            "30 February" => Number18("11", "20100230"),
            _ => "11010A" + good[6..],
        };

        Assert.True(AntiUtil.CheckIDCard18(good));
        Assert.False(AntiUtil.CheckIDCard18(number));
    }

    /// <summary>
    /// These numbers carry no check character; the refused rows hold region 99, month 13 and only
    /// 14 characters.
    /// </summary>
    [Theory]
    [InlineData("110101900615123", true)]
    [InlineData("990101900615123", false)]
    [InlineData("110101901315123", false)]
    [InlineData("11010190061512", false)]
    public void TheFifteenCharacterCheck(string number, bool valid) => Assert.Equal(valid, AntiUtil.CheckIDCard(number));

    [Theory]
    [InlineData("张三", true, true)]
    [InlineData("张", false, true)]
    [InlineData("张a", false, true)]
    [InlineData("Zhang", false, false)]
    [InlineData("", false, false)]
    public void ChineseNamesAndTexts(string input, bool name, bool chinese)
    {
        Assert.Equal(name, AntiUtil.IsChineseName(input));
        Assert.Equal(chinese, AntiUtil.ContainChinese(input));
    }

    /// <summary>
    /// The last digit of the sequence decides, odd for 男 and even for 女.
    /// </summary>
    [Theory]
    [InlineData("123", "男")]
    [InlineData("124", "女")]
    public void TheSequenceGivesTheSex(string sequence, string sex)
    {
        Assert.Equal(sex, AntiUtil.GetSexFromIdCard(Number18("11", "20100615", sequence)));
        Assert.Equal(sex, AntiUtil.GetSexFromIdCard("110101900615" + sequence));
        Assert.Equal("", AntiUtil.GetSexFromIdCard("12345"));
    }

    public void Dispose() => host.Dispose();

    private static string FindNumberEndingInX()
    {
        for (var sequence = 100; sequence < 1000; sequence++)
        {
            // Sequence 101 is the first to fit: its sum is 134, and 134 % 11 is 2, the index of X.
            // The upper case is needed because EndsWith tells the cases apart.
            var number = Number18("11", "20100615", sequence.ToString(System.Globalization.CultureInfo.InvariantCulture), upperX: true);
            if (number.EndsWith('X'))
                return number;
        }

        throw new InvalidOperationException("No sequence gives the check character X");
    }
}
