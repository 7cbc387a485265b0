using Newtonsoft.Json;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// Reads a tile panel's saved input, a JSON array of whole numbers such as [1,3,2], without trusting
/// it: saved files are outside input. The text is read token by token, so nothing is logged and
/// nothing thrown here; the panel decides what a damaged input means.
/// </summary>
public static class TileInput
{
    /// <summary>
    /// The elements of the array, each null where it is not a whole number of 32 bits; null for a
    /// text that is not one whole JSON array.
    /// </summary>
    public static int?[]? Read(string content)
    {
        var values = new List<int?>();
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
                    values.Add(null);
                    continue;
                }

                values.Add(reader.TokenType == JsonToken.Integer && reader.Value is long number && number is >= int.MinValue and <= int.MaxValue
                    ? (int)number
                    : null);
            }

            return reader.TokenType == JsonToken.EndArray && !reader.Read() ? values.ToArray() : null;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
