namespace Tarn.Game.Core.Commands;

/// <summary>Base of an undoable command; a subclass sets <see cref="isComplete"/> when its step has finished.</summary>
public abstract class Command : ICommand
{
    protected bool isComplete;

    public bool IsComplete => isComplete;

    public abstract void Execute();

    public abstract void UnExecute();
}
