using Engine;
using Tarn.Framework.Core;

namespace Tarn.Samples;

/// <summary>Finds the grid cell under a dropped ship and parks it there when the cell takes it.</summary>
public sealed class InstanceExample : BaseObject
{
    public const string IndexLine = "当前触发索引：";

    public ShipInstaceList? shipInstanceList;

    /// <summary>Parks the ship on the cell under it, or sends it back to where its drag began.</summary>
    public void OnDragEnd(DragItemSample ship)
    {
        if (!IsAlive(shipInstanceList))
        {
            ship.BackToCache();
            return;
        }

        var index = shipInstanceList.GetIndexByPosition(ship.transform.position, fixIndex: false);
        Log.Info(IndexLine + index, this);
        var area = shipInstanceList.CheckOutSide(index) ? null : shipInstanceList.GetGameObject(index);
        if (area is not null && area.IsAllowIn)
        {
            area.MoveIn(ship);
            return;
        }

        ship.BackToCache();
    }
}
