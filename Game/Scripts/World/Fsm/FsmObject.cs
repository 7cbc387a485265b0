using Tarn.Framework.Core;
using Tarn.Game.Core.Fsm;

namespace Tarn.Game.World.Fsm;

/// <summary>
/// Runs a type-keyed machine over the scene states of <see cref="fsmStates"/>: at wake every listed
/// state is added in order (each gets its init), at start the first one is entered, at destruction
/// the machine shuts down. Every machine operation forwards to it.
/// </summary>
public class FsmObject : BaseObject, IFsm
{
    /// <summary>The states in the order they are added; the first is the start state.</summary>
    public FsmStateObject?[] fsmStates = [];

    private readonly Core.Fsm.Fsm _fsm = new();

    public IFsmState? Current => _fsm.Current;

    public int StateCount => _fsm.StateCount;

    public void AddState<T>() where T : IFsmState, new() => _fsm.AddState<T>();

    public void AddState(IFsmState state) => _fsm.AddState(state);

    public void Change<T>() where T : IFsmState => _fsm.Change<T>();

    public void Change(Type type) => _fsm.Change(type);

    public void RemoveState<T>() where T : IFsmState => _fsm.RemoveState<T>();

    public void RemoveState(Type type) => _fsm.RemoveState(type);

    public T? GetState<T>() where T : class, IFsmState => _fsm.GetState<T>();

    public IFsmState? GetState(Type type) => _fsm.GetState(type);

    public bool Contains(Type type) => _fsm.Contains(type);

    public bool Contains<T>() where T : IFsmState => _fsm.Contains<T>();

    public void ShutDown() => _fsm.ShutDown();

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var state in fsmStates)
        {
            if (state is not null)
            {
                _fsm.AddState(state);
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (fsmStates.Length > 0 && fsmStates[0] is { } first)
        {
            _fsm.Change(first.GetType());
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _fsm.ShutDown();
    }
}
