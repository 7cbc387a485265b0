/*
 * Checks that records derived from BaseKeyData survive the trip from cell text to fields and back.
 * ParserToKeyData splits the text and has OnRead pick the parts by index; KeyDataToText and
 * GetTableStringData collect what OnWrite hands to WriteData, in call order. The three sample
 * records cover flat values, nesting in braces, and a record that writes nothing. Index order in
 * OnRead and call order in OnWrite must agree, or a written cell would read back into the wrong
 * fields.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;

namespace Game.Tests.Framework.ConfigModule;

/// <summary>A reward cell: an item id, a count, a weight and a flag.</summary>
public sealed class RewardData : BaseKeyData
{
    public string item = "";
    public int count;
    public float weight;
    public bool rare;

    /// <summary>
    /// Each index is a position in the cell. Parts that are missing or unreadable give "", 0 or
    /// false, so a short cell such as "coin" still yields a full record.
    /// </summary>
    protected override void OnRead()
    {
        item = GetString(0);
        count = GetInt(1);
        weight = GetFloat(2);
        rare = GetBool(3);
    }

    protected override void OnWrite()
    {
        WriteData(item);
        WriteData(count);
        WriteData(weight);
        // The flag is written as 1 or 0 whatever form it was read from, so a cell holding "true"
        // comes back as "1".
        WriteData(rare ? "1" : "0");
    }
}

/// <summary>A cell holding a name, one nested reward and a list of rewards, each in braces.</summary>
public sealed class ChestData : BaseKeyData
{
    public string name = "";
    public RewardData main = new();
    public List<RewardData> extras = new();

    /// <summary>
    /// A nested part arrives with its braces on, because splitting keeps them. They must come off
    /// first: "{coin#3#0.5#1}" would otherwise be seen as one protected part and the reward would
    /// not be split into its values.
    /// </summary>
    protected override void OnRead()
    {
        name = GetString(0);
        main = ConfigUtil.ParserToKeyData<RewardData>(WithoutBraces(GetString(1)));
        extras = ConfigUtil.ParserToKeyDatas<RewardData>(WithoutBraces(GetString(2)));
    }

    protected override void OnWrite()
    {
        WriteData(name);
        // The record and list overloads add the surrounding braces themselves, so none are written
        // here; the reader has to strip them again.
        WriteData(main);
        WriteData(extras);
    }

    /// <summary>
    /// Looks at the two outer characters alone, and both must be present. "{}" becomes empty text,
    /// and an empty or missing part passes through unchanged.
    /// </summary>
    private static string WithoutBraces(string value) =>
        value.StartsWith('{') && value.EndsWith('}') ? value[1..^1] : value;
}

/// <summary>Reads its values and writes nothing, so it is written back as it was read.</summary>
public sealed class RawData : BaseKeyData
{
    public string[] values = [];

    protected override void OnRead() => values = [GetString(0), GetString(1), GetString(2)];

    protected override void OnWrite()
    {
    }
}

public sealed class KeyDataTests
{
    [Fact]
    public void NestedRecordsAndLists_WriteInBraces_AndReadBackWhole()
    {
        var chest = new ChestData
        {
            name = "gold",
            main = new RewardData { item = "coin", count = 3, weight = 0.5f, rare = true },
            extras = [new RewardData { item = "gem", count = 1 }, new RewardData { item = "key", count = 2, weight = 1.25f }],
        };

        var text = chest.GetTableStringData(ConfigUtil.ParserType.normal, false)!;
        var back = ConfigUtil.ParserToKeyData<ChestData>(text);

        Assert.Equal("gold#{coin#3#0.5#1}#{gem#1#0#0;key#2#1.25#0}", text);
        // The '#' and ';' inside the braces must not cut, so the whole chest still counts as three
        // parts: name, main reward and list.
        Assert.Equal(3, ConfigUtil.ParserValueList(text).Length);
        Assert.Equal(("gold", "coin", 3, 0.5f, true), (back.name, back.main.item, back.main.count, back.main.weight, back.main.rare));
        Assert.Equal([("gem", 1, 0f), ("key", 2, 1.25f)], back.extras.Select(reward => (reward.item, reward.count, reward.weight)));
        Assert.Equal(text, ConfigUtil.KeyDataToText(back, false));
    }

    [Fact]
    public void AListCell_OfRecords_RoundTrips()
    {
        // The empty entries, one in the middle and one at the end, make no records, so this text
        // gives two rewards.
        var rewards = ConfigUtil.ParserToKeyDatas<RewardData>("a#1;;b#2#0.25#true;");

        Assert.Equal([("a", 1, false), ("b", 2, true)], rewards.Select(reward => (reward.item, reward.count, reward.rare)));
        // Writing fills in what the first record lacked: "a#1" comes back as "a#1#0#0" with its
        // default weight and flag.
        Assert.Equal("a#1#0#0;b#2#0.25#1", ConfigUtil.KeyDatasToText(rewards));
        Assert.Equal("{a#1#0#0;b#2#0.25#1}", ConfigUtil.KeyDatasChildToText(rewards));
        Assert.Equal("a#1#0#0$b#2#0.25#1", ConfigUtil.KeyDatasToText(rewards, ConfigUtil.ParserType.subValue, false));
        // Elements that are not records are written as their plain text, and this type joins them
        // with a space.
        Assert.Equal("x 2", ConfigUtil.KeyDatasToText(new List<object> { "x", 2 }, ConfigUtil.ParserType.normalSub, false));
    }

    [Fact]
    public void AValueWithASemicolon_IsWrappedOnWriting_AndKeepsItsBracesOnReading()
    {
        var raw = ConfigUtil.ParserToKeyData<RawData>(["a", "b;c", "d"]);

        // Given ready parts, the record builds its text first and wraps "b;c" in doing so; its
        // values are then seen with the braces included.
        Assert.Equal("a#{b;c}#d", raw.Text);
        Assert.Equal(["a", "{b;c}", "d"], raw.values);
        Assert.Equal("a#{b;c}#d", raw.GetTableStringData(ConfigUtil.ParserType.normal, true));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_ReadAndWriteWithAPoint_UnderACommaCulture(string culture)
    {
        using var scope = new CultureScope(culture);

        var reward = ConfigUtil.ParserToKeyData<RewardData>("coin#1000#0.5#1");

        // Neither a group separator in 1000 nor a decimal comma in 0.5 may appear, or the written
        // cell would differ from the one read.
        Assert.Equal((1000, 0.5f), (reward.count, reward.weight));
        Assert.Equal("coin#1000#0.5#1", ConfigUtil.KeyDataToText(reward, false));
    }

    [Fact]
    public void MissingAndBadValues_FallBack()
    {
        var reward = ConfigUtil.ParserToKeyData<RewardData>("coin#lots");

        Assert.Equal(("coin", 0, 0f, false), (reward.item, reward.count, reward.weight, reward.rare));
        Assert.Equal("", reward.GetString(-1));
        // HasData asks whether the position exists, not whether its value is usable: "coin#lots"
        // has positions 0 and 1, and "lots" counts although it reads as 0.
        Assert.False(reward.HasData(2));
        Assert.True(reward.HasData(1));
        // A number that cannot be read is not reported as an error; both error texts stay empty.
        Assert.Equal("", reward.IsError());
        Assert.Equal("", reward.Error);
    }

    [Fact]
    public void SubValueRecords_SplitAtDollar()
    {
        // The part "{x}" is no number, so the count becomes 0 while the weight after it is still
        // read from its own position.
        var reward = ConfigUtil.ParserToKeyData<RewardData>("coin${x}$0.5", ConfigUtil.ParserType.subValue);

        Assert.Equal(("coin", 0, 0.5f), (reward.item, reward.count, reward.weight));
        Assert.Equal(ConfigUtil.ParserType.subValue, reward.ParserType);
        Assert.Equal("coin$0$0.5$0", reward.GetTableStringData(ConfigUtil.ParserType.subValue, false));
    }

    [Fact]
    public void RecordsOfAGivenType_MustBeOfTheAskedBase()
    {
        // The type argument decides which class is made and the generic argument what it is
        // returned as; the first must derive from the second, so asking for a RewardData made as
        // RawData throws.
        var record = ConfigUtil.ParserToKeyData<BaseKeyData>("a#2", ConfigUtil.ParserType.normal, typeof(RewardData));

        Assert.Equal(2, Assert.IsType<RewardData>(record).count);
        Assert.Throws<ArgumentException>(() => ConfigUtil.ParserToKeyData<RewardData>("a", ConfigUtil.ParserType.normal, typeof(RawData)));
        Assert.Equal(2, ConfigUtil.ParserToKeyDatas<BaseKeyData>("a;b", ConfigUtil.ParserType.normal, typeof(RewardData)).Count);
    }
}
