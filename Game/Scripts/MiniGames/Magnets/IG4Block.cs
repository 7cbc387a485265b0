namespace Tarn.Game.MiniGames.Magnets;

/// <summary>Anything that stands on a cell of a <see cref="G4Map{TBlock}"/>: a board's block, or a plain stand-in for it.</summary>
public interface IG4Block
{
    G4Item.EItemType Kind { get; }
}
