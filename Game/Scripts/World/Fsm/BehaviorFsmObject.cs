using Tarn.Framework.Core;
using Tarn.Game.Core.Fsm;

namespace Tarn.Game.World.Fsm;

/// <summary>
/// Runs a name-keyed machine over the behaviour states of <see cref="allState"/>, each named after
/// its scene object. At wake the machine is made, the states are added in list order and the start
/// state is entered: <see cref="startStateName"/>, or the first listed state when that is empty. At
/// destruction the machine shuts down. A change to the current state's name does nothing.
/// </summary>
public class BehaviorFsmObject : BaseObject, IBrnFsm
{
    public List<BehaviorStateObject?> allState = new();

    /// <summary>The state entered at wake; empty means the first of <see cref="allState"/>.</summary>
    public string startStateName = string.Empty;

    private BrnFsm? _fsm;

    public IFsmState? Current => _fsm?.Current;

    public int StateCount => _fsm?.StateCount ?? 0;

    /// <summary>"" before the machine is made; null without a current behaviour state; else the current state's name.</summary>
    public string? CurrentName => _fsm is null ? string.Empty : (_fsm.Current as BehaviorStateObject)?.sceneObject.name;

    public void AddState(string stateName, IFsmState state) => _fsm?.AddState(stateName, state);

    /// <summary>Changes to the named state unless it is the current one.</summary>
    public void Change(string stateName)
    {
        if (stateName != CurrentName)
        {
            _fsm?.Change(stateName);
        }
    }

    public void RemoveState(string stateName) => _fsm?.RemoveState(stateName);

    public IFsmState? GetState(string stateName) => _fsm?.GetState(stateName);

    public bool Contains(string stateName) => _fsm?.Contains(stateName) ?? false;

    public void ShutDown() => _fsm?.ShutDown();

    protected override void OnAwake()
    {
        base.OnAwake();
        _fsm = new BrnFsm();
        BehaviorStateObject? first = null;
        foreach (var state in allState)
        {
            if (state is not null)
            {
                first ??= state;
                _fsm.AddState(state.sceneObject.name, state);
            }
        }

        var start = startStateName.Length > 0 ? startStateName : first?.sceneObject.name;
        if (start is not null)
        {
            _fsm.Change(start);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _fsm?.ShutDown();
    }
}
