namespace Engine.BehaviorTrees;

/// <summary>
/// A task that tests a condition. A composite with an abort type re-evaluates its conditional
/// children through <see cref="BaseTask.OnUpdate"/> alone, without starting them again.
/// </summary>
public abstract class BaseConditional : BaseTask
{
}
