using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Moves a renderer to another sorting layer and order while on, and back when turned off. Only what
/// is set changes: the layer when <see cref="sortingLayer"/> is not empty, the order with
/// <see cref="overrideOrder"/>.
/// </summary>
public class ChangeSortingTrigger : TriggerObject
{
    public Renderer? targetRender;

    /// <summary>The layer while on; empty keeps the renderer's layer.</summary>
    public string sortingLayer = string.Empty;

    public bool overrideOrder;

    /// <summary>The order while on, with <see cref="overrideOrder"/>.</summary>
    public int sortingOrder;

    private string oldSortingName = string.Empty;
    private int oldSortingOrder;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (!EngineObject.IsAlive(targetRender))
        {
            return;
        }

        if (!string.IsNullOrEmpty(sortingLayer))
        {
            oldSortingName = targetRender.sortingLayerName;
            targetRender.sortingLayerName = sortingLayer;
        }

        if (overrideOrder)
        {
            oldSortingOrder = targetRender.sortingOrder;
            targetRender.sortingOrder = sortingOrder;
        }
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        if (!EngineObject.IsAlive(targetRender))
        {
            return;
        }

        if (!string.IsNullOrEmpty(oldSortingName))
        {
            targetRender.sortingLayerName = oldSortingName;
        }

        if (overrideOrder)
        {
            targetRender.sortingOrder = oldSortingOrder;
        }
    }
}
