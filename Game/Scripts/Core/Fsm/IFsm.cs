namespace Tarn.Game.Core.Fsm;

/// <summary>A state machine keyed by state type: one state per type; misuse raises an exception.</summary>
public interface IFsm
{
    IFsmState? Current { get; }

    int StateCount { get; }

    void AddState<T>() where T : IFsmState, new();

    void AddState(IFsmState state);

    void Change<T>() where T : IFsmState;

    void Change(Type type);

    void RemoveState<T>() where T : IFsmState;

    void RemoveState(Type type);

    T? GetState<T>() where T : class, IFsmState;

    IFsmState? GetState(Type type);

    bool Contains(Type type);

    bool Contains<T>() where T : IFsmState;

    void ShutDown();
}
