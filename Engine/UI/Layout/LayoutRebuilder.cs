namespace Engine;

/// <summary>
/// The layout pass over one rectangle tree: the elements below tell their horizontal sizes
/// (children first), the controllers set widths (parents first, self-sizing before groups), then
/// the same for heights, so a text's height can follow its final width. The frame runs it over
/// every root canvas before drawing; <see cref="ForceRebuild"/> runs it at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the tree under <paramref name="root"/> now, so sizes can be read in the same frame.</summary>
    public static void ForceRebuild(RectTransform? root)
    {
        if (root is null || root.IsDestroyed || !root.sceneObject.activeInHierarchy)
        {
            return;
        }

        CalculateInputs(root, 0);
        SetLayout(root, 0);
        CalculateInputs(root, 1);
        SetLayout(root, 1);
    }

    private static void CalculateInputs(Transform node, int axis)
    {
        foreach (var child in node.Children)
        {
            if (child.sceneObject.activeSelf)
            {
                CalculateInputs(child, axis);
            }
        }

        if (!Holds<ILayoutElement>(node))
        {
            return;
        }

        using var components = new PooledCopy<Component>(node.sceneObject.Components);
        foreach (var component in components.Span)
        {
            if (component is ILayoutElement element && IsLive(component))
            {
                Guard.Run(element, axis, static (e, a) =>
                {
                    if (a == 0)
                    {
                        e.CalculateLayoutInputHorizontal();
                    }
                    else
                    {
                        e.CalculateLayoutInputVertical();
                    }
                });
            }
        }
    }

    private static void SetLayout(Transform node, int axis)
    {
        if (Holds<ILayoutController>(node))
        {
            using var components = new PooledCopy<Component>(node.sceneObject.Components);
            RunControllers(components.Span, selfSizing: true, axis);
            RunControllers(components.Span, selfSizing: false, axis);
        }

        using var children = new PooledCopy<Transform>(node.Children);
        foreach (var child in children.Span)
        {
            if (child.sceneObject.activeSelf)
            {
                SetLayout(child, axis);
            }
        }
    }

    /// <summary>Runs the self-sizing controllers, or the others, among <paramref name="components"/>.</summary>
    private static void RunControllers(ReadOnlySpan<Component> components, bool selfSizing, int axis)
    {
        foreach (var component in components)
        {
            if (component is ILayoutController controller && controller is ILayoutSelfController == selfSizing && IsLive(component))
            {
                Guard.Run(controller, axis, static (c, a) =>
                {
                    if (a == 0)
                    {
                        c.SetLayoutHorizontal();
                    }
                    else
                    {
                        c.SetLayoutVertical();
                    }
                });
            }
        }
    }

    /// <summary>
    /// Whether any component on the node is a <typeparamref name="T"/>; the pass runs over every
    /// canvas each frame, and most nodes take no part in layout, so they are not copied for nothing.
    /// </summary>
    private static bool Holds<T>(Transform node) where T : class
    {
        foreach (var component in node.sceneObject.Components)
        {
            if (component is T)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && component is not Behaviour { isActiveAndEnabled: false };
}
