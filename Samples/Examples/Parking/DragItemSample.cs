using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Samples;

/// <summary>An item dragged onto parking areas: it parks on an area that takes it, otherwise it jumps back to where its drag began.</summary>
public class DragItemSample : TarnDragAndDrop
{
    /// <summary>The position at the start of the last drag.</summary>
    public Vector3 cachePos;

    /// <summary>The area the item is parked on.</summary>
    public DragAreaSample? owner;

    /// <summary>Puts the item back where its last drag began.</summary>
    public void BackToCache() => transform.position = cachePos;

    protected override void DragBegin(SceneObject from) => cachePos = transform.position;

    protected override void DragEnd(SceneObject from, SceneObject? to)
    {
        var area = to?.GetComponent<DragAreaSample>();
        if (area is not null && area.IsAllowIn)
        {
            area.MoveIn(this);
            return;
        }

        BackToCache();
    }
}
