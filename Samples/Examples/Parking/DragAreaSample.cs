using Engine;
using Tarn.Framework.Core;

namespace Tarn.Samples;

/// <summary>A parking area that holds at most one item: an airport takes items, a forbidden area none.</summary>
public sealed class DragAreaSample : BaseObject
{
    public const string AirPortText = "飞机场";

    public const string ForbiddenText = "禁停区";

    public enum AreaType
    {
        AirPort = 0,
        Forbidden = 1,
    }

    public AreaType areaType;

    public WorldText? textMesh;

    /// <summary>Where a parked item stands; the area's own place when not set.</summary>
    public Transform? putAnchor;

    public DragItemSample? inItem;

    public bool IsEmpty => !IsAlive(inItem);

    /// <summary>Whether the area takes an item now: not forbidden and empty.</summary>
    public bool IsAllowIn => areaType != AreaType.Forbidden && IsEmpty;

    /// <summary>Writes the area's kind to its label.</summary>
    public void UpdateProperty()
    {
        if (textMesh is not null)
        {
            textMesh.text = areaType == AreaType.Forbidden ? ForbiddenText : AirPortText;
        }
    }

    /// <summary>Parks the item here when the area takes it: it leaves its old area, and stands at the anchor with z 0.</summary>
    public void MoveIn(DragItemSample item)
    {
        if (!IsAllowIn)
        {
            return;
        }

        if (IsAlive(item.owner) && item.owner != this)
        {
            item.owner.inItem = null;
        }

        inItem = item;
        item.owner = this;
        var place = IsAlive(putAnchor) ? putAnchor.position : transform.position;
        item.transform.position = place with { Z = 0f };
    }

    protected override void OnAwake() => UpdateProperty();
}
