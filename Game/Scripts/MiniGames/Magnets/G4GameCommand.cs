using Tarn.Game.Core.Commands;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>An undoable step of one block of the magnet board; it reports the end of its glide through <see cref="OnComplete"/>.</summary>
public abstract class G4GameCommand : Command
{
    protected readonly G4Item item;

    protected G4GameCommand(G4Item item) => this.item = item;

    public G4Item Item => item;

    /// <summary>Marks the command's glide as ended; the mark stays set once made, so an undo of an ended command waits for nothing.</summary>
    public virtual void OnComplete() => isComplete = true;
}
