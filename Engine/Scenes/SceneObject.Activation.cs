namespace Engine;

public sealed partial class SceneObject
{
    private bool activeInHierarchyValue;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => !IsDestroyed && activeInHierarchyValue;

    /// <summary>
    /// Sets the object's own flag; when that changes whether it is active in the hierarchy, the
    /// wake, enable or disable notices of the subtree run inside this call. Nothing happens when the
    /// flag does not change.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelfValue == value)
        {
            return;
        }

        activeSelfValue = value;
        var parentActive = transform.ParentRaw?.sceneObject.activeInHierarchyValue ?? !OutsideScenes;
        if (!parentActive)
        {
            return;
        }

        if (value)
        {
            Context.ActivateHierarchy(this);
        }
        else
        {
            Context.DeactivateHierarchy(this);
        }
    }

    /// <summary>Whether the flags say this object should be active in the hierarchy now.</summary>
    internal bool ShouldBeActiveInHierarchy =>
        activeSelfValue && (transform.ParentRaw?.sceneObject.activeInHierarchyValue ?? true);

    internal bool ActiveInHierarchyRaw => activeInHierarchyValue;

    /// <summary>Marks this object and every descendant whose own flag is set as active in the hierarchy.</summary>
    internal void MarkSubtreeActive()
    {
        activeInHierarchyValue = true;
        foreach (var child in transform.Children)
        {
            if (child.sceneObject.activeSelfValue)
            {
                child.sceneObject.MarkSubtreeActive();
            }
        }
    }

    /// <summary>Marks this object and every descendant as not active in the hierarchy.</summary>
    internal void MarkSubtreeInactive()
    {
        activeInHierarchyValue = false;
        foreach (var child in transform.Children)
        {
            if (child.sceneObject.activeInHierarchyValue)
            {
                child.sceneObject.MarkSubtreeInactive();
            }
        }
    }
}
