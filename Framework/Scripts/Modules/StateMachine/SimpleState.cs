namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// A state made of <see cref="actions"/>: each of its steps runs on every action after its own, so
/// the actions are entered with this state's machine and enter property; a disabled or inactive
/// action is skipped.
/// </summary>
public class SimpleState : BaseTarnState
{
    public List<BaseAction?> actions = [];

    public int talkStateIndex = -1;

    public override bool HasAction => talkStateIndex >= 0;

    protected override void OnEnterHandle()
    {
        base.OnEnterHandle();
        DoStatesEnter(actions);
    }

    protected override void OnUpdateHandle()
    {
        base.OnUpdateHandle();
        DoStatesUpdate(actions);
    }

    protected override void OnFixedUpdateHandle()
    {
        base.OnFixedUpdateHandle();
        DoStatesFixedUpdate(actions);
    }

    protected override void OnExitHandle()
    {
        base.OnExitHandle();
        DoStatesExit(actions);
    }
}
