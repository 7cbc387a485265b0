namespace Engine;

/// <summary>
/// Enter and exit: the pointer is over the hit object and every ancestor of it. When that hit
/// changes, each object no longer under the pointer gets exit and each newly reached one gets
/// enter, deepest first; the ancestors the two share get nothing.
/// </summary>
internal sealed partial class EventRouter
{
    private readonly List<SceneObject> hoverPath = new();

    private void UpdateHover(PointerEventData data, bool forceExit = false)
    {
        var entered = forceExit ? null : data.pointerCurrentRaycast.sceneObject;
        entered = EngineObject.IsAlive(entered) ? entered : null;
        if (entered == data.pointerEnter && entered is not null)
        {
            return;
        }

        hoverPath.Clear();
        for (var node = entered?.transform; node is not null; node = node.ParentRaw)
        {
            hoverPath.Add(node.sceneObject);
        }

        using (var hovered = new PooledCopy<SceneObject>(data.hovered))
        {
            foreach (var left in hovered.Span)
            {
                if (!hoverPath.Contains(left))
                {
                    data.hovered.Remove(left);
                    ExecuteEvents.Execute(left, data, EventKind.PointerExit);
                }
            }
        }

        data.pointerEnter = entered;
        foreach (var reached in hoverPath)
        {
            if (!data.hovered.Contains(reached))
            {
                ExecuteEvents.Execute(reached, data, EventKind.PointerEnter);
            }
        }

        data.hovered.Clear();
        data.hovered.AddRange(hoverPath);
    }
}
