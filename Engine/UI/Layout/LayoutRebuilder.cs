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

        foreach (var component in Snapshot(node))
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
        var components = Snapshot(node);
        RunControllers(components.OfType<ILayoutSelfController>(), axis);
        RunControllers(components.Where(c => c is ILayoutController and not ILayoutSelfController).Cast<ILayoutController>(), axis);
        foreach (var child in node.Children.ToArray())
        {
            if (child.sceneObject.activeSelf)
            {
                SetLayout(child, axis);
            }
        }
    }

    private static void RunControllers(IEnumerable<ILayoutController> controllers, int axis)
    {
        foreach (var controller in controllers)
        {
            if (controller is Component component && IsLive(component))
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

    private static Component[] Snapshot(Transform node) => node.sceneObject.Components.ToArray();

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && component is not Behaviour { isActiveAndEnabled: false };
}
