namespace Engine.BehaviorTrees.Tasks;

/// <summary>
/// Runs all its children in the same ticks: fails as soon as one fails (ending the others), succeeds
/// when every child has succeeded. A child that succeeded is not run again in this run.
/// </summary>
public sealed class Parallel : BaseParentTask
{
    private RunStatus[] results = Array.Empty<RunStatus>();

    internal override void Begin() => results = new RunStatus[Children.Count];

    internal override RunStatus Execute()
    {
        var running = false;
        for (var i = 0; i < Children.Count; i++)
        {
            if (results[i] == RunStatus.Success)
                continue;
            var status = TickChild(Children[i]);
            if (Run!.StopRequested)
                return RunStatus.Running;
            if (status == RunStatus.Failure)
            {
                foreach (var child in Children)
                    Run.Abort(child);
                return RunStatus.Failure;
            }

            results[i] = status;
            running |= status == RunStatus.Running;
        }

        return running ? RunStatus.Running : RunStatus.Success;
    }
}
