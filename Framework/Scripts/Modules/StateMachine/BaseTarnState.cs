using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// A state of a <see cref="TarnStateMachine"/>, a component of its own. The machine enters it
/// (<see cref="OnEnterHandle"/>), passes it frames and fixed steps while it is current and
/// controllable, and exits it (<see cref="OnExitHandle"/>). A state that is disabled or whose object
/// is inactive itself can become current without being entered; it then gets no updates and no exit.
/// </summary>
public class BaseTarnState : BaseObject
{
    /// <summary>Entered now: between its enter and exit hooks.</summary>
    protected bool isEnter;

    /// <summary>Entered at least once; never cleared.</summary>
    protected bool hasEntered;

    /// <summary>The machine that entered it last.</summary>
    protected TarnStateMachine? stateMachine;

    /// <summary>What it was entered with.</summary>
    protected StateProperty enterProperty;

    public bool IsEnter => isEnter;

    public bool HasEntered => hasEntered;

    public StateProperty EnterProperty => enterProperty;

    public TarnStateMachine? CurrentStateMachine => stateMachine;

    /// <summary>The component is enabled and its object active itself.</summary>
    public virtual bool Controllable => enabled && sceneObject.activeSelf;

    public virtual bool HasAction => true;

    /// <summary>Tells its machine that it finished; the machine reports it only while the state is current.</summary>
    public void FinishState() => stateMachine?.FinishState(this);

    /// <summary>Enters the state unless it is not controllable or already entered.</summary>
    public void Internal_Enter(TarnStateMachine? machine, StateProperty property)
    {
        if (!Controllable || isEnter)
        {
            return;
        }

        stateMachine = machine;
        enterProperty = property;
        isEnter = true;
        OnEnterHandle();
        hasEntered = true;
    }

    public void Internal_Execute()
    {
        if (Controllable)
        {
            OnUpdateHandle();
        }
    }

    public void Internal_FixedExcute()
    {
        if (Controllable)
        {
            OnFixedUpdateHandle();
        }
    }

    /// <summary>Exits the state when it is controllable and entered.</summary>
    public void Internal_Exit()
    {
        if (!Controllable || !isEnter)
        {
            return;
        }

        isEnter = false;
        OnExitHandle();
    }

    protected virtual void OnEnterHandle()
    {
    }

    protected virtual void OnUpdateHandle()
    {
    }

    protected virtual void OnFixedUpdateHandle()
    {
    }

    protected virtual void OnExitHandle()
    {
    }

    /// <summary>Enters every state of the list, in order, with this state's machine and enter property.</summary>
    protected void DoStatesEnter<T>(IReadOnlyList<T?>? targets)
        where T : BaseTarnState => ForEach(targets, this, static (state, caller) => state.Internal_Enter(caller.stateMachine, caller.enterProperty));

    protected void DoStatesExit<T>(IReadOnlyList<T?>? targets)
        where T : BaseTarnState => ForEach(targets, this, static (state, _) => state.Internal_Exit());

    protected void DoStatesUpdate<T>(IReadOnlyList<T?>? targets)
        where T : BaseTarnState => ForEach(targets, this, static (state, _) => state.Internal_Execute());

    protected void DoStatesFixedUpdate<T>(IReadOnlyList<T?>? targets)
        where T : BaseTarnState => ForEach(targets, this, static (state, _) => state.Internal_FixedExcute());

    /// <summary>Runs the step on every non-null state of the list, in list order; the lambdas are static, so nothing is allocated.</summary>
    private static void ForEach<T>(IReadOnlyList<T?>? targets, BaseTarnState caller, Action<BaseTarnState, BaseTarnState> step)
        where T : BaseTarnState
    {
        if (targets is null)
        {
            return;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] is { } state)
            {
                step(state, caller);
            }
        }
    }

    /// <summary>What a state is entered with.</summary>
    public struct StateProperty
    {
        /// <summary>Entered because something was just unlocked; a state may then play its entry differently.</summary>
        public bool justUnlock;
    }
}
