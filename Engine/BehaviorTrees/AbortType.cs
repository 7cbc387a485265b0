namespace Engine.BehaviorTrees;

/// <summary>
/// Which running branches the conditional children of a composite keep watching. Their results are
/// re-evaluated every tick; a changed result ends the watched branch and restarts at that conditional.
/// </summary>
public enum AbortType
{
    None,

    /// <summary>While a later child of the same composite runs.</summary>
    Self,

    /// <summary>While a branch after the composite (a later sibling of it or of an ancestor) runs.</summary>
    LowerPriority,

    Both,
}
