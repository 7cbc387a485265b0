using Engine;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// A slot of the puzzle board: an invisible ray-cast target over the slot's picture, so a tile
/// released above it finds it; <see cref="index"/> is the slot number the tile then records.
/// </summary>
public sealed class PuzzleDropArea : Graphic
{
    public int index;
}
