using Engine.BehaviorTrees;

namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>
/// Base of action nodes. Each start sets <see cref="Status"/> to Running and then runs
/// <see cref="OnActionStart"/>; each tick answers the stored status, so the tree waits on the node
/// until it calls <see cref="TaskSuccess"/> or <see cref="TaskFailure"/> (from its start hook, a
/// callback or a delayed step); the end runs <see cref="OnActionEnd"/>. The base never calls
/// <see cref="OnActionUpdate"/>.
/// </summary>
public abstract class BaseBDAction : BaseAction, IBDTask
{
    private RunStatus _taskStatus;

    /// <summary>The node's own status, which the ticks answer; the tree's record of the last run is <see cref="BaseTask.Status"/>.</summary>
    public new RunStatus Status
    {
        get => _taskStatus;
        set => _taskStatus = value;
    }

    public override void OnStart()
    {
        base.OnStart();
        _taskStatus = RunStatus.Running;
        OnActionStart();
    }

    public override RunStatus OnUpdate() => _taskStatus;

    public override void OnEnd()
    {
        base.OnEnd();
        OnActionEnd();
    }

    public string CheckNodeComment() => OnCheckNodeComment();

    protected virtual void OnActionStart()
    {
    }

    protected virtual RunStatus OnActionUpdate() => _taskStatus;

    protected virtual void OnActionEnd()
    {
    }

    protected virtual string OnCheckNodeComment() => string.Empty;

    protected void TaskSuccess() => _taskStatus = RunStatus.Success;

    protected void TaskFailure() => _taskStatus = RunStatus.Failure;
}
