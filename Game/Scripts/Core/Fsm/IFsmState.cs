namespace Tarn.Game.Core.Fsm;

/// <summary>
/// A state of a game state machine. <see cref="OnInit"/> runs when a type-keyed machine adds it,
/// <see cref="OnEnter"/> and <see cref="OnLeave"/> when it becomes and stops being current,
/// <see cref="OnShutDown"/> when its machine shuts down.
/// </summary>
public interface IFsmState
{
    void OnInit();

    void OnEnter();

    void OnLeave();

    void OnShutDown();
}
