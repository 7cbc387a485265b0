/*
 * Keeps one state object per concrete type in a dictionary, beside a separate reference to the
 * current one. States are added first; both forms of change then look the target up and go through
 * one switching step, which runs the leave and enter hooks synchronously. Because the two are
 * stored apart, a removed current state still gets its leave hook at the next change or shutdown,
 * but no shutdown hook.
 */
namespace Tarn.Game.Core.Fsm;

/// <summary>
/// The type-keyed machine. Adding a state runs its <see cref="IFsmState.OnInit"/>; a change leaves
/// the current state and enters the new one, also when they are the same; removing runs no hook and
/// keeps a removed current state current. Misuse raises <see cref="InvalidOperationException"/> with
/// the texts below.
/// </summary>
public class Fsm : IFsm
{
    public const string AlreadyExist = "{0} Fsm State Already Exist !";
    public const string NotAssignedFrom = "{0} Is Not Assigned From {1}";
    public const string NextStateInvalid = "Next State {0} Is Invalid !";
    public const string MachineNextStateInvalid = "{0} Next State Is Invalid !";
    public const string NotStateOfFsm = "{0} Fsm State Is Not State Of FSM {1} ! ";
    public const string StateInvalid = "{0} Fsm State Is Invalid ! ";

    private readonly Dictionary<Type, IFsmState> _states = new();
    private IFsmState? _current;

    public IFsmState? Current => _current;

    public int StateCount => _states.Count;

    public void AddState<T>() where T : IFsmState, new() => AddState(new T());

    /// <summary>
    /// The key is the run-time type, so a state is not found by its base class or interface.
    /// </summary>
    public void AddState(IFsmState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var type = state.GetType();
        if (_states.ContainsKey(type))
        {
            throw Misuse(AlreadyExist, type.Name);
        }

        // The state is stored only after its hook returns, so one whose OnInit throws is not
        // registered.
        state.OnInit();
        _states[type] = state;
    }

    public void Change<T>() where T : IFsmState
    {
        if (!_states.TryGetValue(typeof(T), out var next))
        {
            // This text names the machine, whereas the overload taking a Type names the missing
            // state.
            throw Misuse(MachineNextStateInvalid, GetType().Name);
        }

        Switch(next);
    }

    public void Change(Type type)
    {
        CheckStateType(type);
        if (!_states.TryGetValue(type, out var next))
        {
            throw Misuse(NextStateInvalid, type.Name);
        }

        Switch(next);
    }

    public void RemoveState<T>() where T : IFsmState
    {
        if (!_states.Remove(typeof(T)))
        {
            throw Misuse(StateInvalid, typeof(T).Name);
        }
    }

    public void RemoveState(Type type)
    {
        CheckStateType(type);
        if (!_states.Remove(type))
        {
            throw Misuse(NotStateOfFsm, type.Name, GetType().Name);
        }
    }

    public T? GetState<T>() where T : class, IFsmState => _states.GetValueOrDefault(typeof(T)) as T;

    public IFsmState? GetState(Type type)
    {
        CheckStateType(type);
        return _states.GetValueOrDefault(type);
    }

    /// <summary>
    /// Skips the type check, so a type that is no state gives false instead of an exception.
    /// </summary>
    public bool Contains(Type type) => _states.ContainsKey(type);

    public bool Contains<T>() where T : IFsmState => _states.ContainsKey(typeof(T));

    /// <summary>Leaves the current state, then shuts every state down and forgets them all.</summary>
    public void ShutDown()
    {
        var current = _current;
        // Cleared before the hook, so Current is already null while OnLeave runs.
        _current = null;
        current?.OnLeave();
        foreach (var state in _states.Values)
        {
            state.OnShutDown();
        }

        _states.Clear();
    }

    /// <summary>
    /// During OnLeave, Current is still the old state; it is replaced before OnEnter, so a change
    /// made inside OnEnter leaves the new state correctly. If OnLeave throws, the current state
    /// stays.
    /// </summary>
    private void Switch(IFsmState next)
    {
        _current?.OnLeave();
        _current = next;
        next.OnEnter();
    }

    private static void CheckStateType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(IFsmState).IsAssignableFrom(type))
        {
            throw Misuse(NotAssignedFrom, type.Name, nameof(IFsmState));
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw; AlreadyExist with "Idle" gives "Idle Fsm
    /// State Already Exist !".
    /// </summary>
    private static InvalidOperationException Misuse(string format, params object[] names) => new(string.Format(format, names));
}
