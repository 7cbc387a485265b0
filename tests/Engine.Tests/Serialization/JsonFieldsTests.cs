/*
 * Checks how JsonFields turns objects into JSON and back, using Plain for simple values and Nested
 * for enums, arrays, lists, records and structs. Reading is lenient about nulls and about missing
 * or unknown keys, while a value of the wrong kind or broken JSON throws ArgumentException.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Serialization;

public sealed class JsonFieldsTests
{
    [Fact]
    public void NullsBecomeEmptyNumbersBecomeTextAndUnknownKeysAreIgnored()
    {
        var target = new Plain { c = 4 };

        JsonFields.FromJsonOverwrite("""{"a":null,"b":5,"x":1}""", target);

        // The null becomes an empty string, the number 5 becomes text, x is ignored, and c keeps
        // its 4 because the JSON does not mention it.
        Assert.Equal(("", "5", 4), (target.a, target.b, target.c));
        // A newly created object keeps its field initializers for missing keys, hence 7.
        Assert.Equal(7, JsonFields.FromJson<Plain>("""{"a":"x","b":1.5}""")!.c);
        Assert.Equal("1.5", JsonFields.FromJson<Plain>("""{"b":1.5}""")!.b);
    }

    [Fact]
    public void MissingListsAndRecordsAreEmptyNotNull()
    {
        var read = JsonFields.FromJson<Nested>("{}")!;

        Assert.Empty(read.items);
        Assert.Empty(read.list);
        Assert.NotNull(read.inner);
        Assert.Equal("", read.inner.a);
    }

    [Fact]
    public void WritesFieldsOnlyWithEnumsAsNumbersAndNoTypeNames()
    {
        var value = new Nested
        {
            mode = Mode.Second,
            ratio = 0.1f,
            items = new[] { new Plain { a = "p", c = 2 } },
            list = new List<int> { 3 },
            where = new Vector2(1, 2),
        };

        var json = JsonFields.ToJson(value);

        // The unset inner record is written as a Plain with its initial values, c being 7.
        // Property and the delegate notData do not appear, as only data fields are written.
        Assert.Equal("""{"mode":1,"ratio":0.1,"items":[{"a":"p","b":"","c":2}],"list":[3],"inner":{"a":"","b":"","c":7},"where":{"X":1.0,"Y":2.0}}""", json);
        Assert.DoesNotContain("Nested", json);
        var back = JsonFields.FromJson<Nested>(json)!;
        Assert.Equal((Mode.Second, 0.1f, "p", 3, new Vector2(1, 2)), (back.mode, back.ratio, back.items[0].a, back.list[0], back.where));
    }

    [Theory]
    [InlineData("""{"c":"seven"}""")]
    [InlineData("""{"c":1.5}""")]
    [InlineData("""[1]""")]
    [InlineData("""{"c":""")]
    public void TextThatDoesNotFitThrows(string json)
    {
        Assert.Throws<ArgumentException>(() => JsonFields.FromJson<Plain>(json));
    }

    public enum Mode
    {
        First,
        Second,
    }

    [Serializable]
    public sealed class Plain
    {
        public string a = "";
        public string b = "";
        public int c = 7;

        public int Property { get; set; } = 9;
    }

    [Serializable]
    public sealed class Nested
    {
        public Mode mode;
        public float ratio;
        /// <summary>
        /// Left null on purpose, so that the tests show the reader and writer filling in empty
        /// values by themselves.
        /// </summary>
        public Plain[] items = null!;
        public List<int> list = null!;
        public Plain inner = null!;
        public Vector2 where;
        public Action? notData;
    }
}
