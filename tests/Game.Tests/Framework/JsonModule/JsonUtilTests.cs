/*
 * Pins down the JSON text that JsonUtil writes and how it reads text back, including its failures.
 * The small nested types supply fields, properties, enums and non-trivial defaults to serialize.
 * Failed reads are checked on two sides: the exception must reach the caller, and the log capture
 * must hold a single error line.
 */
using Game.Tests.Support;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarn.Framework.Modules.JsonModule;

namespace Game.Tests.Framework.JsonModule;

public class JsonUtilTests
{
    private readonly LogCapture log = new();

    public enum DoorState
    {
        Closed = 1,
        Opened = 2,
    }

    public sealed class Vec3
    {
        public float x;
        public float y;
        public float z;
    }

    public sealed class PuzzleVo
    {
        /// <summary>
        /// The -1 index and empty id differ from what an unset int and string would hold, so the
        /// nested record case shows that initializers survive into the text.
        /// </summary>
        public string puzzleID = "";
        public int index = -1;
        public Vec3 localPos = new();
    }

    public sealed class LevelMapVO
    {
        public string? currentLevel;
        public List<string> unlockedLevel = new();
    }

    public sealed class Settings
    {
        /// <summary>
        /// These defaults differ from null and zero, so a member missing from the text can be told
        /// apart from one that was reset.
        /// </summary>
        public string name = "unset";
        public int volume = 5;

        public bool Muted { get; set; }
    }

    /// <summary>
    /// Each case holds a label, a value and its exact text. Whole floats keep a decimal (3f gives
    /// 3.0), enums are written as their numbers (Opened gives 2), and null members are kept. NaN
    /// and the infinities become quoted strings because JSON has no literal for them. Chinese text
    /// stays unescaped, while control characters are escaped.
    /// </summary>
    public static TheoryData<string, object?, string> WrittenForms => new()
    {
        { "null", null, "null" },
        { "empty dictionary", new Dictionary<string, string>(), "{}" },
        { "empty array", Array.Empty<int>(), "[]" },
        { "text dictionary", new Dictionary<string, string> { ["a"] = "b" }, "{\"a\":\"b\"}" },
        { "escapes", "q\" b\\ n\n t\t r\r \u0001", "\"q\\\" b\\\\ n\\n t\\t r\\r \\u0001\"" },
        { "Chinese unescaped", "存档", "\"存档\"" },
        { "fraction", 2.5, "2.5" },
        { "whole float", 3f, "3.0" },
        { "not a number", float.NaN, "\"NaN\"" },
        { "infinities", new[] { double.PositiveInfinity, double.NegativeInfinity }, "[\"Infinity\",\"-Infinity\"]" },
        { "numbers array", new[] { 3, 1, 2 }, "[3,1,2]" },
        { "enums as integers", new Dictionary<string, DoorState> { ["A2"] = DoorState.Opened, ["B"] = DoorState.Closed }, "{\"A2\":2,\"B\":1}" },
        { "counts", new Dictionary<string, int> { ["A1_flower_unlock"] = 1 }, "{\"A1_flower_unlock\":1}" },
        {
            "nested records",
            new Dictionary<string, PuzzleVo> { ["puzzle_piece_3"] = new() { puzzleID = "puzzle_piece_3", localPos = new Vec3 { x = -12, y = 40 } } },
            "{\"puzzle_piece_3\":{\"puzzleID\":\"puzzle_piece_3\",\"index\":-1,\"localPos\":{\"x\":-12.0,\"y\":40.0,\"z\":0.0}}}"
        },
        { "null member kept", new LevelMapVO(), "{\"currentLevel\":null,\"unlockedLevel\":[]}" },
        { "fields and properties", new Settings { Muted = true }, "{\"name\":\"unset\",\"volume\":5,\"Muted\":true}" },
    };

    /// <summary>
    /// The label serves only the failure message, which also shows the text actually written.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenForms))]
    public void ToJson_WritesTheSaveFileForm(string because, object? value, string expected) =>
        Assert.True(expected == JsonUtil.ToJson(value), $"{because}: {JsonUtil.ToJson(value)}");

    [Fact]
    public void ToJson_IgnoresGlobalSerializerDefaults()
    {
        var saved = JsonConvert.DefaultSettings;
        // If these process-wide defaults leaked in, the output would be indented and carry type
        // names.
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { Formatting = Formatting.Indented, TypeNameHandling = TypeNameHandling.All };
        try
        {
            Assert.Equal("{\"a\":[1]}", JsonUtil.ToJson(new Dictionary<string, int[]> { ["a"] = [1] }));
        }
        finally
        {
            // The defaults are static, so they must be restored even when the assertion fails, or
            // they would affect later tests.
            JsonConvert.DefaultSettings = saved;
        }
    }

    [Fact]
    public void FromJson_ReadsBackWhatWasWritten()
    {
        var map = JsonUtil.FromJson<Dictionary<string, string>>("{\"a\":\"b\"}");
        var level = JsonUtil.FromJson<LevelMapVO>(JsonUtil.ToJson(new LevelMapVO { currentLevel = "Level_A2", unlockedLevel = ["Level_A1", "Level_A2"] }));

        Assert.Equal(new Dictionary<string, string> { ["a"] = "b" }, map);
        Assert.Equal("Level_A2", level!.currentLevel);
        Assert.Equal(["Level_A1", "Level_A2"], level.unlockedLevel);
        // Reads the quoted form back into a float, the counterpart of the "not a number" case
        // above.
        Assert.Equal(float.NaN, JsonUtil.FromJson<float>("\"NaN\""));
    }

    /// <summary>
    /// The absent name keeps its initializer's "unset", volume becomes 9, and the unknown member is
    /// skipped along with its nested array, without an error line.
    /// </summary>
    [Fact]
    public void FromJson_MissingMemberKeepsItsDefaultAndExtraMemberIsSkipped()
    {
        var settings = (Settings)JsonUtil.FromJson("{\"volume\":9,\"unknown\":[1,{}]}", typeof(Settings))!;

        Assert.Equal("unset", settings.name);
        Assert.Equal(9, settings.volume);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The object before the "x" is complete and valid, so only a check beyond the end of the first
    /// value can refuse this text.
    /// </summary>
    [Fact]
    public void FromJson_TextAfterTheValue_FailsWithOneErrorLine()
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<Dictionary<string, string>>("{\"a\":\"b\"} x"));

        var line = Assert.Single(log.Errors);
        Assert.StartsWith("[Error]Error deserializing", line);
    }

    [Fact]
    public void FromJson_WrongKindOfValue_ReachesTheCallerAfterItsErrorLine()
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<Settings>("{\"volume\":\"loud\"}"));

        Assert.StartsWith("[Error]Error deserializing", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Empty text means "no value", which a reference type can express as null. An int cannot, so
    /// the same text throws there.
    /// </summary>
    [Fact]
    public void FromJson_EmptyOrAbsentText_GivesNoneForReferenceTypes()
    {
        Assert.Null(JsonUtil.FromJson<Settings>(""));
        Assert.Null(JsonUtil.FromJson<Settings>(null));
        Assert.Null(JsonUtil.FromJson(""));
        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<int>(""));
    }

    /// <summary>
    /// Had the "$type" entry been honoured, the result would be a Settings instance. A JObject
    /// shows that it is treated as ordinary data, so text cannot choose which type is created.
    /// </summary>
    [Fact]
    public void FromJson_NeverMakesTypesNamedInTheText()
    {
        var typeName = typeof(Settings).AssemblyQualifiedName;

        var read = JsonUtil.FromJson<object>("{\"$type\":\"" + typeName + "\",\"name\":\"x\"}");

        Assert.IsType<JObject>(read);
    }

    /// <summary>
    /// Each text opens an array or object that never closes, though what precedes the end is well
    /// formed. The untyped overload must refuse it instead of returning the part it has read.
    /// </summary>
    [Theory]
    [InlineData("[1")]
    [InlineData("[\"x\"")]
    [InlineData("[{}")]
    [InlineData("{\"a\":[1,2]")]
    [InlineData("[1,")]
    public void FromJson_Untyped_RefusesATruncatedValueLikeTheTypedReads(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<object>(json));
        // The typed read above has logged its own error, so the log is cleared to count only the
        // untyped read's line.
        log.Sink.Clear();

        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson(json));

        Assert.StartsWith("[Error]Error deserializing", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Compared through its written form, which shows that the tree keeps the order and kinds of
    /// its values.
    /// </summary>
    [Fact]
    public void FromJson_Untyped_GivesTheTree()
    {
        var tree = JsonUtil.FromJson("{\"a\":[1,\"b\"]}");

        Assert.Equal("{\"a\":[1,\"b\"]}", JsonUtil.ToJson(tree));
    }
}
