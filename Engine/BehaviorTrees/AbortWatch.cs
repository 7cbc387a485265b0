namespace Engine.BehaviorTrees;

/// <summary>A finished conditional of a lower-priority-watching composite, with the result it gave.</summary>
internal sealed record AbortWatch(BaseConditional Conditional, BaseComposite Composite, int ChildIndex, RunStatus Result);
