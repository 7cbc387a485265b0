namespace Engine;

/// <summary>
/// Sends one event of a kind to scene objects, as the event system does and for code that sends
/// synthetic events. A handler is a component of the object that implements the kind's interface
/// and is enabled on an object active in the hierarchy; each handler runs inside its own exception
/// guard, in component order.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Runs every handler of <paramref name="kind"/> on <paramref name="target"/>; false when it has none.</summary>
    /// <exception cref="ArgumentException">The data is not of the type the kind needs (pointer kinds need pointer data, move needs axis data).</exception>
    public static bool Execute(SceneObject? target, BaseEventData eventData, EventKind kind)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var dataType = EventKindHandlers.DataTypeOf(kind);
        if (!dataType.IsInstanceOfType(eventData))
        {
            throw new ArgumentException($"A {kind} event needs {dataType.Name}, not {eventData.GetType().Name}.", nameof(eventData));
        }

        if (!CanHandleEvent(target, kind))
        {
            return false;
        }

        var handlerInterface = EventKindHandlers.InterfaceOf(kind);
        using var copy = new PooledCopy<Component>(target!.Components);
        foreach (var component in copy.Span)
        {
            if (IsLiveHandler(component, handlerInterface))
            {
                Guard.Run(component, (eventData, kind), static (c, call) => EventKindHandlers.Invoke((IEventSystemHandler)c, call.eventData, call.kind));
            }
        }

        return true;
    }

    /// <summary>
    /// Sends the event to the nearest object, from <paramref name="root"/> up through its ancestors,
    /// that handles <paramref name="kind"/>; returns that object, or null when none does.
    /// </summary>
    public static SceneObject? ExecuteHierarchy(SceneObject? root, BaseEventData eventData, EventKind kind)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var handler = GetEventHandler(root, kind);
        return handler is not null && Execute(handler, eventData, kind) ? handler : null;
    }

    /// <summary>The nearest object, from <paramref name="root"/> up, that handles <paramref name="kind"/>; null when none does.</summary>
    public static SceneObject? GetEventHandler(SceneObject? root, EventKind kind)
    {
        for (var node = EngineObject.IsAlive(root) ? root!.transform : null; node is not null; node = node.ParentRaw)
        {
            if (CanHandleEvent(node.sceneObject, kind))
            {
                return node.sceneObject;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="target"/> itself has a live handler of <paramref name="kind"/>.</summary>
    public static bool CanHandleEvent(SceneObject? target, EventKind kind)
    {
        if (!EngineObject.IsAlive(target) || !target!.activeInHierarchy)
        {
            return false;
        }

        var handlerInterface = EventKindHandlers.InterfaceOf(kind);
        foreach (var component in target.Components)
        {
            if (IsLiveHandler(component, handlerInterface))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLiveHandler(Component component, Type handlerInterface) =>
        !component.IsDestroyed
        && handlerInterface.IsInstanceOfType(component)
        && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}
