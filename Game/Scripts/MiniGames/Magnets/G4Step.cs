namespace Tarn.Game.MiniGames.Magnets;

/// <summary>One block's step of a move or a repel: from the cell it stands on to the target cell.</summary>
public readonly record struct G4Step(int Row, int Col, int TargetRow, int TargetCol);
