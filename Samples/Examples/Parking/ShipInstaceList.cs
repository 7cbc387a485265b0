using Engine;
using Tarn.Framework.Modules.UIModule.Layout;

namespace Tarn.Samples;

/// <summary>A grid of parking areas whose kinds are taken from <see cref="typeList"/>, one entry per cell in build order.</summary>
public sealed class ShipInstaceList : TarnInstanceList<DragAreaSample>
{
    public DragAreaSample.AreaType[] typeList = [];

    /// <summary>The entry of <see cref="typeList"/> the next cell takes.</summary>
    public int curIndex;

    protected override void ReadyCreat() => curIndex = 0;

    protected override void IsCreated(SceneObject obj, int x, int y)
    {
        var area = GetGameObject(x, y);
        if (area is null)
        {
            return;
        }

        if (curIndex < typeList.Length)
        {
            area.areaType = typeList[curIndex];
        }

        area.UpdateProperty();
        curIndex++;
    }
}
