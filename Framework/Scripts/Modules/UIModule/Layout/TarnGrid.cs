using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// Lays the children of its transform out in rows (<see cref="Arrangement.Horizontal"/>), columns
/// (<see cref="Arrangement.Vertical"/>) or onto the nearest cells (<see cref="Arrangement.CellSnap"/>),
/// in sibling order or sorted, with the laid-out block placed by <see cref="pivot"/> on the grid's
/// origin. The grid is normally disabled: the start lays out once without animation and disables
/// it; enabling it again (<see cref="repositionNow"/>) lays out in the next frame and disables it.
/// With <see cref="animateSmoothly"/> children glide there on unscaled-time springs.
/// </summary>
public class TarnGrid : Behaviour
{
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
        CellSnap = 2,
    }

    public enum Sorting
    {
        None = 0,
        Alphabetic = 1,
        Horizontal = 2,
        Vertical = 3,
        Custom = 4,
    }

    /// <summary>The strength of the springs that move children when laying out smoothly.</summary>
    private const float SpringStrength = 15f;

    /// <summary>Added to every computed position.</summary>
    public Vector2 offset;

    public Arrangement arrangement;

    public Sorting sorting;

    /// <summary>Which point of the laid-out block sits at the grid's origin.</summary>
    public TarnPivot pivot;

    /// <summary>Items per line; 0 or less is one unbroken line.</summary>
    public int maxPerLine;

    public float cellWidth = 1f;

    public float cellHeight = 1f;

    public bool animateSmoothly;

    /// <summary>Leave out children that are not active in the hierarchy.</summary>
    public bool hideInactive;

    /// <summary>Raised after every <see cref="Reposition()"/>.</summary>
    public Action? onReposition;

    /// <summary>The order of <see cref="Sorting.Custom"/>; without it <see cref="Sort"/> decides.</summary>
    public Comparison<Transform>? onCustomSort;

    protected bool mReposition;

    protected bool mInitDone;

    /// <summary>Setting true asks for a layout in the next frame (it enables the grid); false does nothing.</summary>
    public bool repositionNow
    {
        set
        {
            if (value)
            {
                mReposition = true;
                enabled = true;
            }
        }
    }

    /// <summary>By name, with the current culture's text comparison.</summary>
    public static int SortByName(Transform a, Transform b) => string.Compare(a.name, b.name, StringComparison.CurrentCulture);

    /// <summary>By local x, smallest first.</summary>
    public static int SortHorizontal(Transform a, Transform b) => a.localPosition.X.CompareTo(b.localPosition.X);

    /// <summary>By local y, highest first.</summary>
    public static int SortVertical(Transform a, Transform b) => b.localPosition.Y.CompareTo(a.localPosition.Y);

    /// <summary>
    /// The children in sibling order, without inactive ones under <see cref="hideInactive"/>, then
    /// sorted as configured (never for <see cref="Arrangement.CellSnap"/>); children that compare
    /// equal keep their sibling order. A new list on every call.
    /// </summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        var trans = transform;
        for (var i = 0; i < trans.childCount; i++)
        {
            var child = trans.GetChild(i)!;
            if (!hideInactive || child.sceneObject.activeInHierarchy)
            {
                list.Add(child);
            }
        }

        if (arrangement != Arrangement.CellSnap)
        {
            SortList(list);
        }

        return list;
    }

    /// <summary>The entry of <see cref="GetChildList"/> at the index; null past its end or below 0.</summary>
    public Transform? GetChild(int index)
    {
        var list = GetChildList();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The index of the transform in <see cref="GetChildList"/>, or -1.</summary>
    public int GetIndex(Transform? trans) => trans is null ? -1 : GetChildList().IndexOf(trans);

    /// <summary>Makes the transform a child of the grid and lays the children out at once; nothing for null.</summary>
    public void AddChild(Transform? trans)
    {
        if (!IsAlive(trans))
        {
            return;
        }

        trans.SetParent(transform);
        ResetPosition(GetChildList());
    }

    /// <summary>Lays the children out at once without the transform, which stays a child; false when it is not listed.</summary>
    public bool RemoveChild(Transform? trans)
    {
        var list = GetChildList();
        if (trans is null || !list.Remove(trans))
        {
            return false;
        }

        ResetPosition(list);
        return true;
    }

    /// <summary>Initialises on first use while playing, lays the listed children out, then raises <see cref="onReposition"/>.</summary>
    public virtual void Reposition()
    {
        if (Application.isPlaying && !mInitDone && sceneObject.activeInHierarchy)
        {
            Init();
        }

        ResetPosition(GetChildList());
        onReposition?.Invoke();
    }

    /// <summary><see cref="Reposition()"/> with <see cref="animateSmoothly"/> replaced for the call.</summary>
    public void Reposition(bool useSmoothAnim)
    {
        var smooth = animateSmoothly;
        animateSmoothly = useSmoothAnim;
        try
        {
            Reposition();
        }
        finally
        {
            animateSmoothly = smooth;
        }
    }

    protected virtual void Init() => mInitDone = true;

    /// <summary>Lays out once without animation, then disables the grid until the next request.</summary>
    protected override void Start()
    {
        if (!mInitDone)
        {
            Init();
        }

        Reposition(false);
        enabled = false;
    }

    /// <summary>A grid enabled again lays out once and disables itself.</summary>
    protected override void Update()
    {
        Reposition();
        enabled = false;
    }

    /// <summary>The order of <see cref="Sorting.Custom"/> without <see cref="onCustomSort"/>; leaves the list as it is.</summary>
    protected virtual void Sort(List<Transform> list)
    {
    }

    /// <summary>
    /// Places each listed child on its cell, line by line, then moves the listed children by the
    /// pivot's share of the block. Children outside the list are left where they are.
    /// </summary>
    protected virtual void ResetPosition(List<Transform> list)
    {
        mReposition = false;
        int column = 0, line = 0, maxColumn = 0, maxLine = 0;
        foreach (var child in list)
        {
            Place(child, Cell(child, column, line));
            maxLine = Math.Max(maxLine, line);
            maxColumn = Math.Max(maxColumn, column);
            if (maxPerLine <= 0 || column + 1 < maxPerLine)
            {
                column++;
            }
            else
            {
                column = 0;
                line++;
            }
        }

        ShiftByPivot(list, maxColumn, maxLine);
    }

    /// <summary>In the editor, a changed field lays out at once while not playing.</summary>
    protected override void OnValidate()
    {
        if (!Application.isPlaying && TarnTool.IsActive(this))
        {
            Reposition();
        }
    }

    private void SortList(List<Transform> list)
    {
        switch (sorting)
        {
            case Sorting.Alphabetic:
                StableSort(list, SortByName);
                break;
            case Sorting.Horizontal:
                StableSort(list, SortHorizontal);
                break;
            case Sorting.Vertical:
                StableSort(list, SortVertical);
                break;
            case Sorting.Custom when onCustomSort is not null:
                StableSort(list, onCustomSort);
                break;
            case Sorting.Custom:
                Sort(list);
                break;
        }
    }

    /// <summary>Insertion sort: entries that compare equal keep their order.</summary>
    internal static void StableSort(List<Transform> list, Comparison<Transform> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    /// <summary>The local position of a child at the column and line (its own z kept), plus <see cref="offset"/>.</summary>
    private Vector3 Cell(Transform child, int column, int line)
    {
        var position = child.localPosition;
        switch (arrangement)
        {
            case Arrangement.Horizontal:
                position.X = cellWidth * column;
                position.Y = -cellHeight * line;
                break;
            case Arrangement.Vertical:
                position.X = cellWidth * line;
                position.Y = -cellHeight * column;
                break;
            default:
                position.X = Snap(position.X, cellWidth);
                position.Y = Snap(position.Y, cellHeight);
                break;
        }

        position.X += offset.X;
        position.Y += offset.Y;
        return position;
    }

    /// <summary>The nearest multiple of the cell size, halves to the even multiple; the value itself for a size of 0 or less.</summary>
    private static float Snap(float value, float cell) => cell > 0f ? Mathf.RoundToEven(value / cell) * cell : value;

    private void Place(Transform child, Vector3 position)
    {
        if (animateSmoothly && Application.isPlaying && (child.localPosition - position).LengthSquared() >= 0.0001f)
        {
            SpringPosition.Begin(child.sceneObject, position, SpringStrength)!.ignoreTimeScale = true;
        }
        else
        {
            child.localPosition = position;
            if (child.GetComponent<SpringPosition>() is { } spring)
            {
                // A spring of an earlier layout would otherwise take the child back to its old target when the pivot shift enables it.
                spring.target = position;
            }
        }
    }

    private void ShiftByPivot(List<Transform> list, int maxColumn, int maxLine)
    {
        var share = TarnMath.GetPivotOffset(pivot);
        var px = Mathf.Clamp01(share.X);
        var py = Mathf.Clamp01(share.Y);
        var (across, down) = arrangement == Arrangement.Horizontal ? (maxColumn, maxLine) : (maxLine, maxColumn);
        var shift = new Vector2(cellWidth * across * px, -cellHeight * down * (1f - py));
        foreach (var child in list)
        {
            var spring = child.GetComponent<SpringPosition>();
            if (spring is not null && animateSmoothly)
            {
                spring.target.X -= shift.X;
                spring.target.Y -= shift.Y;
                spring.enabled = true;
                continue;
            }

            if (spring is not null)
            {
                spring.enabled = false;
            }

            var position = child.localPosition;
            position.X -= shift.X;
            position.Y -= shift.Y;
            child.localPosition = position;
        }
    }
}
