namespace Engine;

/// <summary>
/// What the content check asks of every object tree a scene or template builds, beyond loading:
/// each fault is logged as an error naming the file, the object path and the component.
/// <list type="bullet">
/// <item>A UI graphic is on layer "UI": the game tells a tap on the UI from a tap on the scene by
/// that layer. In a scene this holds for graphics under a canvas; a template's graphics can only
/// ever show under a canvas, so there it holds for all of them.</item>
/// <item>A canvas whose graphics receive pointer events is covered by a graphic ray caster, on it or
/// on a canvas above it; without one its graphics can never be hit.</item>
/// <item>A 2D collider sorts by a renderer on its object or an ancestor: point queries rank hits by
/// that renderer, so one on a child only would leave the collider unsorted under others.</item>
/// </list>
/// </summary>
internal static class ContentTreeRules
{
    private const string UILayerName = "UI";

    public static void Check(string file, IReadOnlyList<SceneObject> roots, bool isTemplate)
    {
        var uiLayer = Layer.NameToLayer(UILayerName);
        foreach (var root in roots)
        {
            Walk(file, root, uiLayer, isTemplate);
        }
    }

    private static void Walk(string file, SceneObject node, int uiLayer, bool isTemplate)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Graphic graphic when node.layer != uiLayer && (isTemplate || node.GetComponentInParent<Canvas>() is not null):
                    Fault(file, graphic, $"a UI graphic is on layer \"{Layer.LayerToName(node.layer)}\"; it belongs on layer \"{UILayerName}\", which tells taps on the UI from taps on the scene");
                    break;
                case Canvas canvas when !CoveredByCaster(canvas) && FirstPointerTarget(canvas.transform, canvas) is { } target:
                    Fault(file, canvas, $"{target.Path} receives pointer events but neither this canvas nor one above it has a GraphicRaycaster, so it can never be hit");
                    break;
                case Collider2D collider when node.GetComponentInParent<Renderer>() is null && node.GetComponentInChildren<Renderer>(includeInactive: true) is { } child:
                    Fault(file, collider, $"its renderer is on the child {child.sceneObject.Path}; point queries sort a collider by a renderer on its own object or an ancestor, so put them on one object");
                    break;
            }
        }

        foreach (var child in node.transform.Children)
        {
            Walk(file, child.sceneObject, uiLayer, isTemplate);
        }
    }

    private static bool CoveredByCaster(Canvas canvas)
    {
        for (var node = canvas.transform; node is not null; node = node.ParentRaw)
        {
            if (node.sceneObject.GetComponent<Canvas>() is not null && node.sceneObject.GetComponent<GraphicRaycaster>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first graphic of this canvas (not of a canvas nested in it) that is a ray-cast target and has a pointer handler on it or above it.</summary>
    private static SceneObject? FirstPointerTarget(Transform node, Canvas canvas)
    {
        if (node.sceneObject.GetComponent<Canvas>() is { } own && own != canvas)
        {
            return null;
        }

        if (node.sceneObject.GetComponent<Graphic>() is { raycastTarget: true } && HandlesPointer(node))
        {
            return node.sceneObject;
        }

        foreach (var child in node.Children)
        {
            if (FirstPointerTarget(child, canvas) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether a component on the object or an ancestor takes a pointer event kind, so events on it reach a handler.</summary>
    private static bool HandlesPointer(Transform node)
    {
        for (var at = node; at is not null; at = at.ParentRaw)
        {
            foreach (var component in at.sceneObject.Components)
            {
                if (component is IEventSystemHandler && IsPointerHandler(component.GetType()))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsPointerHandler(Type type)
    {
        foreach (var kind in Enum.GetValues<EventKind>())
        {
            if (EventKindHandlers.DataTypeOf(kind) == typeof(PointerEventData) && EventKindHandlers.InterfaceOf(kind).IsAssignableFrom(type))
            {
                return true;
            }
        }

        return false;
    }

    private static void Fault(string file, Component component, string problem) =>
        Log.Error($"{file}: {component.sceneObject.Path} ({component.GetType().Name}): {problem}");
}
