/*
 * Checks a converter that stores a dictionary as an array of Key/Value objects, exercised through
 * a field that carries it as an attribute. Reads and writes go through JsonUtil, so failures also
 * show up in the captured log.
 */
using Game.Tests.Support;
using Newtonsoft.Json;
using Tarn.Framework.Modules.JsonModule;

namespace Game.Tests.Framework.JsonModule;

public class CustomDictionaryConverterTests
{
    private readonly LogCapture log = new();

    public sealed class Holder
    {
        /// <summary>
        /// Without the attribute, Json.NET would write an object whose int keys become property
        /// names.
        /// </summary>
        [JsonConverter(typeof(CustomDictionaryConverter<int, string>))]
        public Dictionary<int, string>? map;
    }

    private sealed class DerivedDictionary : Dictionary<int, string>
    {
    }

    /// <summary>
    /// Writing back must reproduce the input text exactly, including the order of the pairs.
    /// </summary>
    [Theory]
    [InlineData("{\"map\":[{\"Key\":1,\"Value\":\"a\"},{\"Key\":2,\"Value\":\"b\"}]}", 2)]
    [InlineData("{\"map\":[]}", 0)]
    public void Pairs_RoundTrip(string json, int count)
    {
        var holder = JsonUtil.FromJson<Holder>(json)!;

        Assert.Equal(count, holder.map!.Count);
        Assert.Equal(json, JsonUtil.ToJson(holder));
    }

    [Fact]
    public void Read_NullGivesNull() =>
        Assert.Null(JsonUtil.FromJson<Holder>("{\"map\":null}")!.map);

    /// <summary>
    /// A repeated key is an error rather than last-one-wins, and it is logged once before reaching
    /// the caller.
    /// </summary>
    [Fact]
    public void Read_RepeatedKey_Fails()
    {
        Assert.ThrowsAny<Exception>(() => JsonUtil.FromJson<Holder>("{\"map\":[{\"Key\":1,\"Value\":\"a\"},{\"Key\":1,\"Value\":\"b\"}]}"));

        Assert.StartsWith("[Error]Error deserializing", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Both type arguments must match, and a subclass is refused although it is assignable.
    /// </summary>
    [Theory]
    [InlineData(typeof(Dictionary<int, string>), true)]
    [InlineData(typeof(DerivedDictionary), false)]
    [InlineData(typeof(Dictionary<string, string>), false)]
    public void CanConvert_OnlyTheExactDictionaryType(Type type, bool expected) =>
        Assert.Equal(expected, new CustomDictionaryConverter<int, string>().CanConvert(type));
}
