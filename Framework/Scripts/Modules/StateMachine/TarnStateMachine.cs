using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// Switches its object between the states of <see cref="totalStates"/>, each a component: enters
/// <see cref="firstStateIndex"/> when the engine starts it (a negative index: none), passes every
/// frame and fixed step to the current state, and changes state by index or by component. While the
/// machine component is disabled it is frozen: no change and no update.
/// </summary>
public partial class TarnStateMachine : BaseObject
{
    public const string MissingStateMessage = "找不到状态：";

    /// <summary>Editor data of the tool that generates states; not read at run time.</summary>
    public Transform? stateParent;

    /// <summary>Editor data: the skeleton the generated states play on.</summary>
    public Component? marrowAnim;

    /// <summary>Editor data: one record per generated state.</summary>
    public MarrowEditorData[] editorDatas = [];

    /// <summary>The states; a state's index is its position.</summary>
    public BaseTarnState?[] totalStates = [];

    public int firstStateIndex;

    private BaseTarnState? currentState;
    private BaseTarnState? lastState;

    /// <summary>Raised after every change to a state.</summary>
    public delegate void StateChanged();

    /// <summary>Raised when the current state declares itself finished, with its index.</summary>
    public delegate void StateFinished(int index);

    public event StateChanged? OnStateChanged;

    public event StateFinished? OnStateFinished;

    public BaseTarnState? CurrentState => currentState;

    public BaseTarnState? LastState => lastState;

    /// <summary>The current state's position; -1 when there is none or it is not one of the states.</summary>
    public int CurrentIndex => IndexOf(currentState);

    public int LastIndex => IndexOf(lastState);

    /// <summary>The state at that position; null outside 0 to count - 1.</summary>
    public BaseTarnState? GetState(int index) => index >= 0 && index < totalStates.Length ? totalStates[index] : null;

    public void ChangeState(int index) => ChangeState(index, false);

    /// <summary>Changes to the state at the index; without one there the error names the object and the index, and nothing changes.</summary>
    public void ChangeState(int index, bool justUnlock)
    {
        if (GetState(index) is { } state)
        {
            ChangeState(state, justUnlock);
        }
        else
        {
            Log.Error(sceneObject.name + MissingStateMessage + index);
        }
    }

    /// <summary>
    /// Exits the current state (unless it is <paramref name="state"/>: then nothing happens), makes
    /// <paramref name="state"/> current and enters it, then raises <see cref="OnStateChanged"/>, also
    /// when the state could not be entered. A null state ends the change without the event.
    /// </summary>
    public void ChangeState(BaseTarnState? state, bool justUnlock)
    {
        if (!enabled)
        {
            return;
        }

        if (currentState is not null)
        {
            if (currentState == state)
            {
                return;
            }

            currentState.Internal_Exit();
        }

        lastState = currentState;
        currentState = state;
        if (state is null)
        {
            return;
        }

        state.Internal_Enter(this, new BaseTarnState.StateProperty { justUnlock = justUnlock });
        OnStateChanged?.Invoke();
    }

    /// <summary>Exits the current state and leaves the machine without one; the last state and the events are untouched.</summary>
    public void Exit()
    {
        if (currentState is null)
        {
            return;
        }

        currentState.Internal_Exit();
        currentState = null;
    }

    /// <summary>Changes to the first state while the game runs.</summary>
    public void SetToFirstState()
    {
        if (Application.isPlaying)
        {
            ChangeState(firstStateIndex, false);
        }
    }

    /// <summary>Raises <see cref="OnStateFinished"/> when <paramref name="state"/> is the current state; others are ignored.</summary>
    public void FinishState(BaseTarnState state)
    {
        if (state == currentState)
        {
            OnStateFinished?.Invoke(CurrentIndex);
        }
    }

    public bool EqualsCurrentState(BaseTarnState? state) => state == currentState;

    protected override void OnStart()
    {
        base.OnStart();
        if (currentState is null && firstStateIndex >= 0)
        {
            ChangeState(firstStateIndex, false);
        }
    }

    protected override void Update() => Excute();

    protected override void FixedUpdate() => FixedExcute();

    private void Excute()
    {
        if (enabled && currentState is not null)
        {
            currentState.Internal_Execute();
        }
    }

    private void FixedExcute()
    {
        if (enabled && currentState is not null)
        {
            currentState.Internal_FixedExcute();
        }
    }

    private int IndexOf(BaseTarnState? state) => state is null ? -1 : Array.IndexOf(totalStates, state);
}
