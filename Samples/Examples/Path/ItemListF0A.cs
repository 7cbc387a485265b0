using System.Globalization;
using Engine;
using Tarn.Framework.Modules.UIModule.Layout;

namespace Tarn.Samples;

/// <summary>The path puzzle's grid: each cell takes its type from <see cref="itemTypes"/> in build order; the last full cell is the head of the path.</summary>
public sealed class ItemListF0A : TarnInstanceList<StateF0A>
{
    public StateF0A.ItemType[] itemTypes = [];

    /// <summary>The cell the path starts from; none when the level has no full cell.</summary>
    public StateF0A? headItem;

    /// <summary>The running index of the next cell in build order.</summary>
    public int index;

    /// <summary>The number of cells a path may cover: every cell that is not disabled.</summary>
    public int emptyCount;

    protected override void ReadyCreat()
    {
        headItem = null;
        index = 0;
        emptyCount = 0;
    }

    protected override void IsCreated(SceneObject obj, int x, int y)
    {
        var cell = GetGameObject(x, y);
        if (cell is not null)
        {
            SetUp(cell, x, y);
        }

        index++;
    }

    private void SetUp(StateF0A cell, int x, int y)
    {
        if (cell.child is not null)
        {
            cell.child.name = string.Create(CultureInfo.InvariantCulture, $"{x}_{y}({index})");
        }

        cell.currentIndex = new(x, y);
        if (index >= itemTypes.Length)
        {
            return;
        }

        var type = itemTypes[index];
        if (type != StateF0A.ItemType.disable)
        {
            emptyCount++;
            if (type == StateF0A.ItemType.full)
            {
                headItem = cell;
            }
        }

        cell.ChangeType(type);
    }
}
