namespace Engine.BehaviorTrees;

/// <summary>What a task answers for a tick; tree content and task code rely on these numbers.</summary>
public enum RunStatus
{
    /// <summary>Not run (also what a stopped tree reports to its end event).</summary>
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
