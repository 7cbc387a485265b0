using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// Turned on, changes <see cref="stateMachine"/> to the state at <see cref="newIndex"/> (with
/// <see cref="forceEnter"/> the machine exits first, so the same state is entered again) and
/// listens, until turned off, for that state to finish, raising <see cref="onStateFinish"/> then.
/// </summary>
public class ChangeStateTrigger : TriggerObject
{
    public TarnStateMachine? stateMachine;

    public int newIndex;

    public bool justUnlock;

    public bool forceEnter;

    public EventList onStateFinish = new();

    private bool isRegister;
    private TarnStateMachine.StateFinished? stateFinished;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (!IsAlive(stateMachine))
        {
            return;
        }

        if (!isRegister)
        {
            stateMachine.OnStateFinished += stateFinished ??= OnStateFinished;
            isRegister = true;
        }

        if (forceEnter)
        {
            stateMachine.Exit();
        }

        stateMachine.ChangeState(newIndex, justUnlock);
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        if (!IsAlive(stateMachine))
        {
            return;
        }

        if (stateFinished is not null)
        {
            stateMachine.OnStateFinished -= stateFinished;
        }

        isRegister = false;
    }

    private void OnStateFinished(int index)
    {
        if (index == newIndex)
        {
            onStateFinish.Invoke();
        }
    }
}
