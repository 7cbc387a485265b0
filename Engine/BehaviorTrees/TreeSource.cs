namespace Engine.BehaviorTrees;

/// <summary>
/// A tree written inline in a scene or template: its variable table and its root task, as records
/// (each task and variable names its registered type in "$kind"). It belongs to one tree component.
/// </summary>
[Serializable]
public sealed class TreeSource
{
    public List<BaseSharedVariable> variables = new();

    public BaseTask? root;
}
