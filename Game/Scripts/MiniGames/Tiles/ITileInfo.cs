namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// One entry of a tile panel's <c>items</c>: the tile, its correct value and, where the panel has
/// one, its start value. The panel reads and restores tiles through it by the numbers its save holds.
/// </summary>
public interface ITileInfo
{
    /// <summary>The number of the tile's present value.</summary>
    int Value { get; }

    /// <summary>Whether the tile shows its correct value.</summary>
    bool IsCorrect { get; }

    /// <summary>Gives the tile the value through its public setter; false, and nothing changed, when the number is not a value of its enumeration.</summary>
    bool TryRestore(int value);

    /// <summary>Gives the tile its value for empty saved content: its start value, or the scene's where the panel has none.</summary>
    void RestoreEmpty();
}
