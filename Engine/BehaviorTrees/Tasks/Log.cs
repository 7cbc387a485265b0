namespace Engine.BehaviorTrees.Tasks;

/// <summary>Writes <see cref="text"/> to the log, as an error when <see cref="logError"/> is set; succeeds.</summary>
public sealed class Log : BaseAction
{
    public SharedString text = string.Empty;

    public SharedBool logError = false;

    public override RunStatus OnUpdate()
    {
        if (logError.Value)
            Engine.Log.Error(text.Value, Owner);
        else
            Engine.Log.Info(text.Value, Owner);
        return RunStatus.Success;
    }
}
