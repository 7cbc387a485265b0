namespace Tarn.Game.Core.Fsm;

/// <summary>A state machine keyed by state name; misuse is logged, never raised.</summary>
public interface IBrnFsm
{
    IFsmState? Current { get; }

    int StateCount { get; }

    void AddState(string stateName, IFsmState state);

    void Change(string stateName);

    void RemoveState(string stateName);

    IFsmState? GetState(string stateName);

    bool Contains(string stateName);

    void ShutDown();
}
