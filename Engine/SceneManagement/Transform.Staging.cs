namespace Engine;

public partial class Transform
{
    /// <summary>
    /// Puts a staged child under this staged transform, as its last child, keeping its local values
    /// (a rectangle transform keeps its anchored position in the new parent's rectangle).
    /// </summary>
    internal void AttachStagedChild(Transform child)
    {
        child.parentValue = this;
        children.Add(child);
        child.OnParentChanged(null, worldPositionStays: false);
    }
}
