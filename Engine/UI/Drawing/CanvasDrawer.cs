namespace Engine;

/// <summary>
/// Draws one root canvas: its graphics in hierarchy order (sibling order, depth first), each with
/// the alpha of the canvas groups above it and clipped by the masks above it. Invisible graphics
/// (final alpha 0) and graphics clipped away entirely add nothing.
/// </summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, Camera? camera, DrawList list) =>
        Walk(canvas.transform, new UIDrawContext(canvas, camera, list), isRoot: true);

    private static void Walk(Transform node, UIDrawContext context, bool isRoot)
    {
        if (!isRoot && node.sceneObject.GetComponent<Canvas>() is { enabled: false })
        {
            return;
        }

        var alpha = context.Alpha;
        var clip = context.Clip;
        foreach (var group in CanvasGroup.On(node))
        {
            context.Alpha = group.ignoreParentGroups ? group.alpha : context.Alpha * group.alpha;
        }

        var clipper = Clipper(node);
        DrawGraphics(node, context, clipper is Mask { showMaskGraphic: false });
        if (clipper is not null)
        {
            context.Clip = UIDrawing.Clipped(context.Clip, UIDrawing.ScreenRectOf(clipper.rectTransform, context.Camera));
        }

        foreach (var child in node.Children.ToArray())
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

        foreach (var component in node.sceneObject.Components.ToArray())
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
