namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// Reads a tile panel's saved input, a JSON array of whole numbers such as [1,3,2], without trusting
/// it (<see cref="SavedInputReader"/>): nothing is logged and nothing thrown here; the panel decides
/// what a damaged input means.
/// </summary>
public static class TileInput
{
    /// <summary>
    /// The elements of the array, each null where it is not a whole number of 32 bits; null for a
    /// text that is not one whole JSON array.
    /// </summary>
    public static int?[]? Read(string content)
    {
        if (SavedInputReader.Read(content) is not { } elements)
        {
            return null;
        }

        var values = new int?[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            values[i] = elements[i] is long number && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
        }

        return values;
    }
}
