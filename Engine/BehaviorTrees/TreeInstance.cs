namespace Engine.BehaviorTrees;

/// <summary>The tasks and variables of one tree component's own copy of its tree.</summary>
internal sealed record TreeInstance(BaseTask Root, IReadOnlyList<BaseSharedVariable> Variables);
