using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>Base of the magnet puzzle's input sources: each operation drives the same operation of <see cref="game"/>.</summary>
public abstract class G4BaseInputHandle : BaseObject
{
    public G4Game? game;

    public void Up() => game?.MoveUp();

    public void Down() => game?.MoveDown();

    public void Left() => game?.MoveLeft();

    public void Right() => game?.MoveRight();

    public void Revoke() => game?.Revoke();

    public void ResetGame() => game?.ResetGame();
}
