namespace Engine.BehaviorTrees;

/// <summary>A task that does the tree's work.</summary>
public abstract class BaseAction : BaseTask
{
}
