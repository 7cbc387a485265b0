/*
 * Pins how ConfigUtil turns cell text into parts, numbers, enum values, vectors and editor
 * drop-downs, and how it joins values back into text. Reading and writing are held to each other:
 * a value that holds a separator must be wrapped on writing so that reading yields the same number
 * of parts. Bad or missing input is expected to give an empty list, zero or the default instead of
 * an exception. The tests call static helpers and share no state apart from the culture, which one
 * of them switches for its own duration.
 */
using System.Numerics;
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;

namespace Game.Tests.Framework.ConfigModule;

public sealed class ConfigUtilTests
{
    /// <summary>
    /// The gap between 1 and 200 keeps a member's number apart from its position, and Zero is the
    /// default value that a failed conversion falls back to.
    /// </summary>
    public enum Kind
    {
        Zero = 0,
        One = 1,
        Big = 200,
    }

    /// <summary>
    /// A quoted part runs from the first quote to the last one, which is why the fourth case comes
    /// back as a single part. An unclosed or stray brace protects nothing: "a#{b#c" splits into a,
    /// {b and c.
    /// </summary>
    [Theory]
    [InlineData("a#{b#c}#d", "#", "a|{b#c}|d")]
    [InlineData("{x{y#z}}#w", "#", "{x{y#z}}|w")]
    [InlineData("a#\"b#c\"#d", "#", "a|\"b#c\"|d")]
    [InlineData("\"a#b\"#{c#\"d#e\"}#f\"#g\"", "#", "\"a#b\"#{c#\"d#e\"}#f\"#g\"")]
    [InlineData("a#-Brace-0#b", "#", "a|-Brace-0|b")]
    [InlineData("Key0#-NotDoubleQuotationRegex-#{x#y}", "#", "Key0|-NotDoubleQuotationRegex-|{x#y}")]
    [InlineData("{a;b};{c}", ";", "{a;b}|{c}")]
    [InlineData("a}#b", "#", "a}|b")]
    [InlineData("a#{b#c", "#", "a|{b#c")]
    [InlineData("a##b#", "#", "a||b|")]
    [InlineData("a::b::{c::d}", "::", "a|b|{c::d}")]
    [InlineData("one", "#", "one")]
    public void SplitEx_KeepsBraceGroupsAndTheQuotedPartWhole(string text, string separator, string expected)
    {
        // Expected parts are written in one string joined by '|', since attribute arguments are
        // easier to read that way; no input may therefore contain '|' itself.
        Assert.Equal(expected.Split('|'), ConfigUtil.SplitEx(text, separator));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void SplitEx_OfNoText_GivesNoParts(string? text)
    {
        // Null and empty text give zero parts, not one empty part, so callers can loop over the
        // result without a check.
        Assert.Empty(ConfigUtil.SplitEx(text, "#"));
        Assert.Empty(ConfigUtil.ParserValueList(text));
        Assert.Empty(ConfigUtil.Parser2Array(text));
    }

    [Fact]
    public void SplitEx_DropsAndTrimsEntriesWhenAsked()
    {
        // Without the options the empty entries would stay, as "a##b#" shows above; with them " a
        // ;; b ;" shrinks to a and b.
        Assert.Equal(["a", "b"], ConfigUtil.SplitEx(" a ;; b ;", ";", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // Parser2Array drops empty entries without being asked, while the semicolon inside the
        // braces still does not cut.
        Assert.Equal(["x", "{y;z}"], ConfigUtil.Parser2Array(";x;;{y;z};"));
    }

    [Fact]
    public void SubValues_SplitAtEveryDollarWithoutProtection()
    {
        // Braces do not shield a '$', and the empty text after the last '$' is kept, so "{a$b}$"
        // gives three parts.
        Assert.Equal(["{a", "b}", ""], ConfigUtil.ParserSubValueList("{a$b}$"));
        Assert.Empty(ConfigUtil.ParserSubValueList(null));
        // The normalSub type has no value-list form: both reading and writing answer null here,
        // not an empty result.
        Assert.Null(ConfigUtil.ParserValueList("a#b", ConfigUtil.ParserType.normalSub));
        Assert.Null(ConfigUtil.ValueListToText(["a"], ConfigUtil.ParserType.normalSub, false));
    }

    /// <summary>
    /// A value holding '#' or ';' gets braces, but one already in braces or quotes is left as it is
    /// and not wrapped twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b;c", "d" }, "a#{b;c}#d")]
    [InlineData(new[] { "a", "x#y", "" }, "a#{x#y}#")]
    [InlineData(new[] { "{b;c}", "\"p;q\"" }, "{b;c}#\"p;q\"")]
    [InlineData(new[] { "a;" }, "{a;}")]
    public void ValueListToText_WrapsWhatReadingWouldCutApart(string[] values, string expected)
    {
        // The clone lets the later assertion notice if wrapping were done in the caller's own
        // array.
        var copy = (string[])values.Clone();

        var text = ConfigUtil.ValueListToText(values, nesting: false);

        Assert.Equal(expected, text);
        Assert.Equal(copy, values);
        // Just the count is compared, because reading keeps the added braces: "b;c" is written as
        // "{b;c}" and comes back in that form.
        Assert.Equal(values.Length, ConfigUtil.ParserValueList(text).Length);
    }

    [Theory]
    [InlineData("yes", true)]
    [InlineData("2", true)]
    [InlineData("True", true)]
    [InlineData("0", false)]
    [InlineData("FALSE", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ToBool_IsFalseOnlyForNothingZeroAndFalse(string? text, bool expected)
    {
        Assert.Equal(expected, ConfigUtil.ToBool(text));
    }

    /// <summary>
    /// Names match by case, so "one" falls back to Zero. "One, Big" is refused too, although
    /// Enum.Parse would combine such a list into 201.
    /// </summary>
    [Theory]
    [InlineData("One", Kind.One)]
    [InlineData("one", Kind.Zero)]
    [InlineData("Nope", Kind.Zero)]
    [InlineData("200", Kind.Big)]
    [InlineData("One, Big", Kind.Zero)]
    [InlineData(null, Kind.Zero)]
    public void ToStringEnum_TakesExactNamesOrNumbers(string? text, Kind expected)
    {
        Assert.Equal(expected, ConfigUtil.ToStringEnum<Kind>(text));
    }

    [Fact]
    public void ToIntEnum_PassesNumbersWithoutAnEnumerator()
    {
        // A number is cast without checking that the enum defines it, so 99 survives; text that is
        // no number gives the zero value.
        Assert.Equal((Kind)99, ConfigUtil.ToIntEnum<Kind>("99"));
        Assert.Equal(Kind.Zero, ConfigUtil.ToIntEnum<Kind>("x"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Numbers_ReadWithAPointWhateverTheCulture(string culture)
    {
        // German and French cultures use a decimal comma, so a parse that followed the current
        // culture would misread "0.5".
        using var scope = new CultureScope(culture);

        Assert.Equal(0.5f, ConfigUtil.ToFloat("0.5"));
        Assert.Equal(0f, ConfigUtil.ToFloat("abc"));
        Assert.Equal(-3, ConfigUtil.ToInt("-3"));
        Assert.Equal(0, ConfigUtil.ToInt("1.5"));
        // Four entries give three numbers: x turns into 0 and keeps its place, while the empty
        // entry is dropped.
        Assert.Equal([1, 0, 3], ConfigUtil.Parser2IntList("1;x;;3"));
        // Two components are enough and the missing third becomes 0, but a lone "7" gives the zero
        // vector, not (7, 0, 0).
        Assert.Equal(new Vector3(1.5f, -2f, 0f), ConfigUtil.Parser2Vector3("1.5#-2"));
        Assert.Equal(new Vector3(1f, 2f, 3.25f), ConfigUtil.Parser2Vector3("1#2#3.25"));
        Assert.Equal(Vector3.Zero, ConfigUtil.Parser2Vector3("7"));
    }

    [Fact]
    public void Enumerations_GiveDropDownsByNameAndByNumber()
    {
        // The item forms put a "None" choice with an empty value first; the list forms checked
        // below do not, so a null type leaves one item there and nothing here.
        Assert.Equal(
            [("None", ""), ("Zero", "Zero"), ("One", "One"), ("Big", "Big")],
            ConfigUtil.GetStringEnumDropdownItems(typeof(Kind)).Select(item => (item.Text, item.Value)));
        Assert.Equal(
            [("None", ""), ("0(Zero)", "0"), ("1(One)", "1"), ("200(Big)", "200")],
            ConfigUtil.GetIntEnumDropdownItems(typeof(Kind)).Select(item => (item.Text, item.Value)));
        Assert.Equal(["0", "1", "200"], ConfigUtil.GetIntEnumDropdownList(typeof(Kind)).Select(entry => entry.stringValue));
        Assert.Equal([("None", "")], ConfigUtil.GetStringEnumDropdownItems(null).Select(item => (item.Text, item.Value)));
        Assert.Empty(ConfigUtil.GetStringEnumDropdownList(null));
        Assert.Equal([("", "")], ConfigUtil.LevelDropDownItems.Select(item => (item.Text, item.Value)));
    }
}
