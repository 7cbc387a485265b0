namespace Tarn.Game.Core;

/// <summary>Starts a new game or continues the saved one; the launcher stores it in the hub.</summary>
public class GameController;
