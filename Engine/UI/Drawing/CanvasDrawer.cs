namespace Engine;

/// <summary>
/// Draws one root canvas: its graphics in hierarchy order (sibling order, depth first), each with
/// the alpha of the canvas groups above it and clipped by the masks above it. Invisible graphics
/// (final alpha 0) and graphics clipped away entirely add nothing.
/// </summary>
internal static class CanvasDrawer
{
    /// <summary>Draws the root canvas with <paramref name="context"/>, or with a new context while that one is drawing another canvas.</summary>
    public static void Draw(Canvas canvas, Camera? camera, DrawList list, UIDrawContext context)
    {
        if (context.InUse)
        {
            context = new UIDrawContext();
        }

        context.Begin(canvas, camera, list, canvas.sceneObject.Context.Rendering.DrawStep);
        context.InUse = true;
        try
        {
            Walk(canvas.transform, context, isRoot: true);
        }
        finally
        {
            context.InUse = false;
        }
    }

    private static void Walk(Transform node, UIDrawContext context, bool isRoot)
    {
        if (!isRoot && node.sceneObject.GetComponent<Canvas>() is { enabled: false })
        {
            return;
        }

        var alpha = context.Alpha;
        var clip = context.Clip;
        foreach (var component in node.sceneObject.Components)
        {
            if (component is CanvasGroup { isActiveAndEnabled: true } group)
            {
                context.Alpha = group.ignoreParentGroups ? group.alpha : context.Alpha * group.alpha;
            }
        }

        var clipper = Clipper(node);
        DrawGraphics(node, context, clipper is Mask { showMaskGraphic: false });
        if (clipper is not null)
        {
            context.Clip = UIDrawing.Clipped(context.Clip, UIDrawing.ScreenRectOf(clipper.rectTransform, context.Camera));
        }

        using var children = new PooledCopy<Transform>(node.Children);
        foreach (var child in children.Span)
        {
            if (child.sceneObject.activeSelf)
            {
                Walk(child, context, isRoot: false);
            }
        }

        context.Alpha = alpha;
        context.Clip = clip;
    }

    private static void DrawGraphics(Transform node, UIDrawContext context, bool hidden)
    {
        if (hidden || context.Alpha <= 0f)
        {
            return;
        }

        using var components = new PooledCopy<Component>(node.sceneObject.Components);
        foreach (var component in components.Span)
        {
            if (component is Graphic { isActiveAndEnabled: true } graphic && context.Faded(graphic.color).a > 0f)
            {
                Guard.Run(graphic, context, static (g, c) => g.Draw(c));
            }
        }
    }

    /// <summary>The first enabled mask or rectangle mask on the node's object.</summary>
    internal static IClipper? Clipper(Transform node)
    {
        foreach (var component in node.sceneObject.Components)
        {
            if (component is IClipper clipper and Behaviour { isActiveAndEnabled: true })
            {
                return clipper;
            }
        }

        return null;
    }
}
