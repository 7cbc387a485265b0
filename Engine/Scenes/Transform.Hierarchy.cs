using System.Collections;

namespace Engine;

public partial class Transform : IEnumerable<Transform>
{
    private readonly List<Transform> children = new();
    private Transform? parentValue;

    /// <summary>Null for a root; setting it keeps the world position (see <see cref="SetParent"/>).</summary>
    public Transform? parent
    {
        get => IsDestroyed ? null : parentValue;
        set => SetParent(value, true);
    }

    public int childCount => IsDestroyed ? 0 : children.Count;

    internal Transform? ParentRaw => parentValue;

    internal List<Transform> Children => children;

    /// <summary>The list this transform has its sibling slot in: its parent's children, or the roots.</summary>
    private List<Transform> SiblingList => parentValue?.children ?? sceneObject.Context.RootTransforms;

    public Transform? GetChild(int index) =>
        IsDestroyed || index < 0 || index >= children.Count ? null : children[index];

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the roots), as its last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept;
    /// without, the local values are kept. Activation notices follow from the change.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (IsDestroyed || (newParent is not null && newParent.IsDestroyed) || newParent == parentValue)
        {
            return;
        }

        if (newParent is not null && newParent.IsSelfOrDescendantOf(this))
        {
            Log.Warning($"{sceneObject.Path} cannot become a child of its own descendant {newParent.sceneObject.Path}.", this);
            return;
        }

        if (!sceneObject.PrepareParentChange(newParent))
        {
            return;
        }

        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var owner = sceneObject;
        var wasActive = owner.ActiveInHierarchyRaw;
        var previousParent = parentValue;

        SiblingList.Remove(this);
        parentValue = newParent;
        SiblingList.Add(this);
        sceneObject.Context.NoteStructureChange();
        worldDirty = false;
        MarkWorldDirty();

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = newParent is null ? worldScale : DivideScale(worldScale, newParent.lossyScale);
        }

        OnParentChanged(previousParent, worldPositionStays);

        var nowActive = owner.ShouldBeActiveInHierarchy;
        if (nowActive && !wasActive)
        {
            owner.Context.ActivateHierarchy(owner);
        }
        else if (!nowActive && wasActive)
        {
            owner.Context.DeactivateHierarchy(owner);
        }
    }

    /// <summary>Finds a descendant by direct-child names separated by "/" (inactive children included).</summary>
    public Transform? Find(string path)
    {
        if (IsDestroyed || path is null)
        {
            return null;
        }

        var node = this;
        var rest = path.AsSpan();
        while (node is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            node = node.FindDirectChild(part);
            if (slash < 0)
            {
                return node;
            }

            rest = rest[(slash + 1)..];
        }

        return null;
    }

    /// <summary>
    /// After a move to another parent, before the activation notices: the rectangle transform places
    /// itself in its new parent's rectangle here.
    /// </summary>
    private protected virtual void OnParentChanged(Transform? previousParent, bool worldPositionStays)
    {
    }

    public int GetSiblingIndex() => IsDestroyed ? 0 : SiblingList.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (IsDestroyed)
        {
            return;
        }

        var siblings = SiblingList;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Children in sibling order; no allocation in <c>foreach</c>.</summary>
    public List<Transform>.Enumerator GetEnumerator() => (IsDestroyed ? EmptyChildren : children).GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static readonly List<Transform> EmptyChildren = new();

    private Transform? FindDirectChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
        {
            if (childName.SequenceEqual(child.sceneObject.RawName))
            {
                return child;
            }
        }

        return null;
    }

    private bool IsSelfOrDescendantOf(Transform ancestor)
    {
        for (var node = this; node is not null; node = node.parentValue)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static System.Numerics.Vector3 DivideScale(System.Numerics.Vector3 scale, System.Numerics.Vector3 by) =>
        new(by.X == 0 ? 0 : scale.X / by.X, by.Y == 0 ? 0 : scale.Y / by.Y, by.Z == 0 ? 0 : scale.Z / by.Z);
}
