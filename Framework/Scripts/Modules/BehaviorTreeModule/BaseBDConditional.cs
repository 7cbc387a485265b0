using Engine.BehaviorTrees;

namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>
/// Base of conditional nodes. Each start sets <see cref="Status"/> to Success when
/// <see cref="AutoSuccess"/> holds, else to Running, and then runs <see cref="OnActionStart"/>, where a
/// condition may answer with <see cref="TaskSuccess"/> or <see cref="TaskFailure"/>; each tick (and
/// each re-evaluation of a conditional abort) answers <see cref="OnActionUpdate"/>, by default the
/// stored status; the end runs <see cref="OnActionEnd"/>.
/// </summary>
public abstract class BaseBDConditional : BaseConditional, IBDTask
{
    private RunStatus taskStatus;

    /// <summary>The node's own status; the tree's record of the last run is <see cref="BaseTask.Status"/>.</summary>
    public new RunStatus Status
    {
        get => taskStatus;
        set => taskStatus = value;
    }

    /// <summary>Whether the node succeeds unless its start hook says otherwise; true in the base.</summary>
    protected virtual bool AutoSuccess => true;

    public override void OnStart()
    {
        base.OnStart();
        taskStatus = AutoSuccess ? RunStatus.Success : RunStatus.Running;
        OnActionStart();
    }

    public override RunStatus OnUpdate() => OnActionUpdate();

    public override void OnEnd()
    {
        base.OnEnd();
        OnActionEnd();
    }

    public string CheckNodeComment() => OnCheckNodeComment();

    protected virtual void OnActionStart()
    {
    }

    protected virtual RunStatus OnActionUpdate() => taskStatus;

    protected virtual void OnActionEnd()
    {
    }

    protected virtual string OnCheckNodeComment() => string.Empty;

    protected void TaskSuccess() => taskStatus = RunStatus.Success;

    protected void TaskFailure() => taskStatus = RunStatus.Failure;
}
