using Newtonsoft.Json;

namespace Tarn.Framework.Modules.JsonModule;

/// <summary>
/// Stores a dictionary as an array of {"Key":…,"Value":…} pairs, for keys that are not texts. A member
/// opts in with <c>[JsonConverter(typeof(CustomDictionaryConverter&lt;K, V&gt;))]</c>.
/// </summary>
public class CustomDictionaryConverter<TKey, TValue> : JsonConverter
    where TKey : notnull
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not Dictionary<TKey, TValue> dictionary)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartArray();
        foreach (var pair in dictionary)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Key");
            serializer.Serialize(writer, pair.Key);
            writer.WritePropertyName("Value");
            serializer.Serialize(writer, pair.Value);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>A new dictionary in array order; a repeated key fails the read with the dictionary's own error.</summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var pairs = serializer.Deserialize<List<Pair>>(reader) ?? new List<Pair>();
        var dictionary = new Dictionary<TKey, TValue>();
        foreach (var pair in pairs)
        {
            dictionary.Add(pair.Key, pair.Value);
        }

        return dictionary;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<TKey, TValue>);

    /// <summary>The stored form of one entry.</summary>
    private sealed class Pair
    {
        public TKey Key = default!;
        public TValue Value = default!;
    }
}
