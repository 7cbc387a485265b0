using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Tarn.AntiAddiction.Core;

namespace Tarn.AntiAddiction.Publication;

/// <summary>The publication-information request both components send: one JSON object per key-value pair, and the reply read.</summary>
internal static class PublicationRequest
{
    public const int Found = 200;
    public const int AccessError = 741;

    private const string JsonMediaType = "application/json;charset=utf-8";
    private const string AddressTag = "querySingleProjectDataPath:";
    private const string ParametersLine = "请求参数：";

    private static readonly JsonSerializerOptions Form = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>{"key":"value"} for each pair in order, each text written by a JSON writer (a quote or backslash is escaped; other text stays as typed).</summary>
    public static string SendJson(params string[] str)
    {
        var json = new StringBuilder();
        for (var i = 0; i + 1 < str.Length; i += 2)
        {
            json.Append('{').Append(JsonSerializer.Serialize(str[i], Form)).Append(':').Append(JsonSerializer.Serialize(str[i + 1], Form)).Append('}');
        }

        return json.ToString();
    }

    /// <summary>Posts <paramref name="json"/> (no body when empty) with the module's time-out; hands the reply text, or null after a failure.</summary>
    public static IEnumerator Post(string address, string json, Action<string?> done)
    {
        Log.Info(ParametersLine + json);
        var body = json.Length == 0 ? null : Encoding.UTF8.GetBytes(json);
        yield return AntiRequest.Exchange(WebRequest.Post(address, body, JsonMediaType), AddressTag, (text, _) => done(text));
    }

    /// <summary>Reads a reply, or the plate record inside a found one; false when the text does not read as one.</summary>
    public static bool TryRead<T>(string? text, out T record) where T : class, new()
    {
        record = new T();
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            record = JsonFields.FromJson<T>(text) ?? record;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
