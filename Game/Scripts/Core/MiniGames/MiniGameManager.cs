namespace Tarn.Game.Core.MiniGames;

/// <summary>The unlock state of puzzle ids; it keeps no state of its own (the save section does).</summary>
public class MiniGameManager;
