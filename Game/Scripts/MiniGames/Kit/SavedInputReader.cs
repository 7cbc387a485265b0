using Newtonsoft.Json;

namespace Tarn.Game.MiniGames;

/// <summary>
/// Reads a puzzle panel's saved input, a JSON array such as [1,3,2] or ["4","2"], without trusting
/// it: saved files are outside input. The text is read token by token, so nothing is logged and
/// nothing thrown here; the panel decides what a damaged input means.
/// </summary>
public static class SavedInputReader
{
    /// <summary>
    /// The elements of the array: a whole number as a <see cref="long"/>, a text as a <see cref="string"/>,
    /// anything else (fractions, true, null, arrays, objects) as null; null for a text that is not one
    /// whole JSON array.
    /// </summary>
    public static object?[]? Read(string content)
    {
        var elements = new List<object?>();
        using var reader = new JsonTextReader(new StringReader(content));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
            {
                return null;
            }

            while (reader.Read() && reader.TokenType != JsonToken.EndArray)
            {
                if (reader.TokenType is JsonToken.StartArray or JsonToken.StartObject)
                {
                    reader.Skip();
                    elements.Add(null);
                    continue;
                }

                elements.Add(reader.TokenType switch
                {
                    JsonToken.Integer when reader.Value is long number => number,
                    JsonToken.String => reader.Value as string,
                    _ => null,
                });
            }

            return reader.TokenType == JsonToken.EndArray && !reader.Read() ? elements.ToArray() : null;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
