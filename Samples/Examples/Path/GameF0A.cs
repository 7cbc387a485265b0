using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Widgets;

namespace Tarn.Samples;

/// <summary>
/// A one-stroke path puzzle: from the level's full head cell, touching an orthogonal empty
/// neighbour of the path's last cell adds it, touching a cell of the path cuts the path back to
/// it. The line is drawn white through the cells' centres after each change. There is no win check.
/// </summary>
public sealed class GameF0A : BaseObject
{
    /// <summary>One level: the type of every cell, row by row.</summary>
    [Serializable]
    public sealed class Cfg
    {
        public StateF0A.ItemType[] itemTypes = [];
    }

    public Cfg[] cfgs = [];

    public DrawLine? drawLine;

    public ItemListF0A? itemList;

    public int gameIndex;

    public Cfg? selectCfg;

    /// <summary>The path, head first.</summary>
    public List<StateF0A> currentItems = new();

    /// <summary>A drag move at a world position already clamped into the drag rectangle.</summary>
    public void DragMove(Vector3 worldPos) => CheckAndAddItem(worldPos);

    /// <summary>A primary-button press at a world position.</summary>
    public void OnPress(Vector3 worldPos) => CheckAndAddItem(worldPos);

    /// <summary>Loads the level at <paramref name="index"/> of <see cref="cfgs"/>: the path cleared, the grid rebuilt with its types, the head as the whole path.</summary>
    public void LoadLevel(int index)
    {
        if (index < 0 || index >= cfgs.Length || !IsAlive(itemList))
        {
            return;
        }

        gameIndex = index;
        selectCfg = cfgs[index];
        currentItems.Clear();
        itemList.itemTypes = selectCfg.itemTypes;
        itemList.ReCreat();
        if (itemList.headItem is not null)
        {
            currentItems.Add(itemList.headItem);
        }

        RefreshLine();
    }

    /// <summary>Adds the cell under the position to the path, or cuts the path back to it; the position is clamped into the grid.</summary>
    public void CheckAndAddItem(Vector3 worldPos)
    {
        if (currentItems.Count == 0 || !IsAlive(itemList))
        {
            return;
        }

        var cell = itemList.GetGameObject(itemList.GetIndexByPosition(worldPos));
        if (cell is null)
        {
            return;
        }

        if (currentItems.Contains(cell))
        {
            CutBackTo(cell);
            return;
        }

        var last = currentItems[^1].currentIndex;
        var dx = Math.Abs(cell.currentIndex.IntX - last.IntX);
        var dy = Math.Abs(cell.currentIndex.IntY - last.IntY);
        if (dx + dy != 1 || cell.itemType != StateF0A.ItemType.empty)
        {
            return;
        }

        cell.ChangeType(StateF0A.ItemType.full);
        currentItems.Add(cell);
        RefreshLine();
    }

    protected override void OnStart() => LoadLevel(gameIndex);

    private void CutBackTo(StateF0A cell)
    {
        if (currentItems[^1] == cell)
        {
            return;
        }

        while (currentItems[^1] != cell)
        {
            currentItems[^1].ChangeType(StateF0A.ItemType.empty);
            currentItems.RemoveAt(currentItems.Count - 1);
        }

        RefreshLine();
    }

    private void RefreshLine()
    {
        if (!IsAlive(drawLine))
        {
            return;
        }

        drawLine.Clean();
        for (var i = 1; i < currentItems.Count; i++)
        {
            drawLine.DrawLineBy(new DrawLineVO(PointOf(currentItems[i - 1]), PointOf(currentItems[i]), Color.white));
        }
    }

    private static Vector3 PointOf(StateF0A cell) => cell.child is not null ? cell.child.transform.position : cell.transform.position;
}
