namespace Tarn.Game.Core.Commands;

/// <summary>A step that can be done and undone.</summary>
public interface ICommand
{
    void Execute();

    void UnExecute();
}
