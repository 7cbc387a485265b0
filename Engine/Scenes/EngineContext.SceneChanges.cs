namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>
    /// Counts up whenever some transform's placement may have changed (its own values or its parent);
    /// a module that mirrors placements compares it with the count it saw last and skips its walk when equal.
    /// </summary>
    internal int PlacementChanges { get; private set; }

    /// <summary>
    /// Counts up whenever a component is added or destroyed or an object moves to another parent, so a
    /// module that caches what it found up or down the tree knows when to look again.
    /// </summary>
    internal int StructureChanges { get; private set; }

    internal void NotePlacementChange() => PlacementChanges++;

    internal void NoteStructureChange() => StructureChanges++;
}
