using Engine;

namespace Tarn.Game.Core.Fsm;

/// <summary>
/// The name-keyed machine. Adding runs no hook; a change leaves the current state and enters the
/// named one, also when they are the same; an unknown or taken name is logged and changes nothing.
/// </summary>
public class BrnFsm : IBrnFsm
{
    public const string SameName = "Same State Name Already Exist ! ";
    public const string NotExist = "Fsm State Not Exist! ";

    private readonly Dictionary<string, IFsmState> _states = new(StringComparer.Ordinal);
    private IFsmState? _current;

    public IFsmState? Current => _current;

    public int StateCount => _states.Count;

    public void AddState(string stateName, IFsmState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!_states.TryAdd(stateName, state))
        {
            Log.Error(SameName + stateName);
        }
    }

    public void Change(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var next))
        {
            Log.Error(NotExist + stateName);
            return;
        }

        _current?.OnLeave();
        _current = next;
        next.OnEnter();
    }

    public void RemoveState(string stateName) => _states.Remove(stateName);

    public IFsmState? GetState(string stateName) => _states.GetValueOrDefault(stateName);

    public bool Contains(string stateName) => _states.ContainsKey(stateName);

    /// <summary>Shuts every state down without leaving the current one, then forgets them all.</summary>
    public void ShutDown()
    {
        foreach (var state in _states.Values)
        {
            state.OnShutDown();
        }

        _states.Clear();
        _current = null;
    }
}
