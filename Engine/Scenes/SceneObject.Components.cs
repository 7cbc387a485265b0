/*
 * Adds, finds and destroys the components of one object, which share a single ordered list with
 * the transform at index 0. Adding checks the type, then either swaps the transform or appends a
 * new component, and wakes it only if it is a behaviour on an object active in the hierarchy.
 * Lookups scan the list in order and skip destroyed entries; the child and parent searches repeat
 * that scan along the transform tree. Destroying runs the notices first and takes the component
 * out of the list afterwards.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Adds a component of type <typeparamref name="T"/>; it wakes and enables inside this call when
    /// the object is active in the hierarchy. Adding a transform subtype replaces the transform.
    /// </summary>
    public T? AddComponent<T>() where T : Component => (T?)AddComponent(typeof(T));

    /// <summary>
    /// Throws for a null, abstract, open generic or non-component type, but returns null on a
    /// destroyed object, so callers must handle both.
    /// </summary>
    public Component? AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        }

        if (IsDestroyed)
        {
            return null;
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            // The match is on the exact type: asking for the type already in place returns the
            // current transform, while any other transform type replaces it.
            return type == transform.GetType() ? transform : ReplaceTransform(type);
        }

        var component = CreateComponent(type);
        // On an inactive or staged object the component is only attached here and gets no wake
        // call.
        if (component is Behaviour behaviour && activeInHierarchyValue)
        {
            Context.WakeAdded(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed)
        {
            return null;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (IsDestroyed)
        {
            return null;
        }

        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns a new array in list order, empty rather than null when nothing matches or the object
    /// is destroyed.
    /// </summary>
    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    /// <summary>Self first, then depth-first pre-order in sibling order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (IsDestroyed || (!includeInactive && !activeInHierarchyValue))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.Children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Self, then each ancestor up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Activity is not checked on the way up, so components on inactive ancestors are found
        // too.
        for (var node = IsDestroyed ? null : transform; node is not null; node = node.ParentRaw)
        {
            var found = node.sceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void CollectComponents<T>(List<T> found) where T : class
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>
    /// One list is passed down the recursion, so results come out in pre-order: own components,
    /// then each child's branch.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchyValue))
        {
            return;
        }

        CollectComponents(found);
        foreach (var child in transform.Children)
        {
            child.sceneObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Makes a component and attaches it at the end of the list, without any notice.</summary>
    private Component CreateComponent(Type type)
    {
        // The value returned here goes back to EndConstructing in the finally block, so the pair
        // closes even when the constructor throws; the list is then unchanged.
        var outer = Context.BeginConstructing(this);
        try
        {
            var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            components.Add(component);
            Context.NoteStructureChange();
            return component;
        }
        finally
        {
            Context.EndConstructing(outer);
        }
    }

    /// <summary>A transform subtype (the UI's rectangle transform) takes the old transform's place and values.</summary>
    private Transform ReplaceTransform(Type type)
    {
        var previous = transform;
        var outer = Context.BeginConstructing(this);
        Transform replacement;
        try
        {
            replacement = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        }
        finally
        {
            Context.EndConstructing(outer);
        }

        // Values are taken over before the old transform is marked destroyed, because a destroyed
        // transform reports no parent and no children.
        replacement.TakeOver(previous);
        // Overwriting slot 0 instead of appending keeps the transform first in the list.
        components[0] = replacement;
        transform = replacement;
        previous.MarkDestroyed();
        return replacement;
    }

    /// <summary>Destroys one component now: disable notice when live, destroy notice when woken.</summary>
    internal void DestroyComponentNow(Component component)
    {
        if (component is Transform)
        {
            Log.Warning("A transform cannot be destroyed on its own; destroy its object instead.", this);
            return;
        }

        if (component.Destroying)
        {
            return;
        }

        // Set before any notice runs, so a nested call for the same component returns at the check
        // above.
        component.Destroying = true;
        if (component is Behaviour behaviour)
        {
            behaviour.StopAllRoutines();
            if (behaviour.EnableLive)
            {
                behaviour.RunDisable();
            }

            // IsDestroyed is read after the disable step, so a behaviour marked destroyed during
            // it gets no destroy notice.
            if (behaviour.Awoken && !behaviour.IsDestroyed)
            {
                behaviour.RunDestroyNotice();
            }

            behaviour.CancelAll();
        }

        // Removal waits until the notices are done, so lookups made inside them can still find
        // this component.
        components.Remove(component);
        component.MarkDestroyed();
        Context.NoteDestroyedComponent();
        Context.NoteStructureChange();
    }
}
