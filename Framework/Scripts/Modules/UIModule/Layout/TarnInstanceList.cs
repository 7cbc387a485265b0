using System.Globalization;
using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// A grid of <see cref="hCount"/> × <see cref="vCount"/> copies of <see cref="prefab"/> under this
/// object. Cell (x, y) has x growing rightward and y downward, one pitch (<see cref="size"/> plus
/// <see cref="space"/>) apart; each copy is named "x_y" and its component of type
/// <typeparamref name="T"/> (the copy itself for scene objects) is kept in <see cref="instances"/>.
/// A build (<see cref="ReCreat"/>, on start with <see cref="autoCreate"/>, or in the frame after
/// <see cref="UpdateNow"/> is set) destroys every child first, also ones the list did not make, then
/// makes the cells row by row and raises <see cref="On_CreateCompleteHandle"/>. Operations that take
/// an index point truncate both coordinates toward zero.
/// </summary>
public class TarnInstanceList<T> : BaseObject
    where T : class
{
    private const string MissingComponent = "在该对象未找到组件{0}";

    private const string NegativeCount = "[TarnInstanceList] 行列数不能为负，生成空表: hCount={0}, vCount={1}";

    public delegate void CreateCompleteHandle();

    /// <summary>Raised after every build.</summary>
    public event CreateCompleteHandle? On_CreateCompleteHandle;

    /// <summary>The number of columns.</summary>
    public int hCount = 1;

    /// <summary>The number of rows.</summary>
    public int vCount = 1;

    /// <summary>The size of a cell in local units.</summary>
    public Vector2 size = new(1f, 1f);

    /// <summary>The gap between cells.</summary>
    public Vector2 space = new(0.1f, 0.1f);

    public SceneObject? prefab;

    /// <summary>Build when the component starts.</summary>
    public bool autoCreate = true;

    /// <summary>Set to rebuild in the next frame; that rebuild clears it.</summary>
    public bool UpdateNow;

    /// <summary>The cells' components, indexed [x, y]; made by each build, empty before the first.</summary>
    public T?[,] instances = new T?[0, 0];

    /// <summary>Rebuilds the grid: every child destroyed, then one copy per cell, row by row. A negative count logs an error and builds an empty grid.</summary>
    public void ReCreat()
    {
        ReadyCreat();
        TarnTool.CleanChildren(transform);
        if (hCount < 0 || vCount < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, NegativeCount, hCount, vCount), this);
            instances = new T?[0, 0];
        }
        else
        {
            instances = new T?[hCount, vCount];
            for (var y = 0; y < vCount; y++)
            {
                for (var x = 0; x < hCount; x++)
                {
                    OnCreat(x, y);
                }
            }
        }

        CreatComplete();
        On_CreateCompleteHandle?.Invoke();
    }

    /// <summary>Puts the target on the cell's local position, the cell clamped into the grid.</summary>
    public void SetLocalPosition(int x, int y, Transform? target)
    {
        if (IsAlive(target))
        {
            target.localPosition = GetLocalPosition(x, y);
        }
    }

    /// <inheritdoc cref="SetLocalPosition(int, int, Transform?)"/>
    public void SetLocalPosition(TarnPoint2 index, Transform? target) => SetLocalPosition(index.IntX, index.IntY, target);

    /// <summary>The cell's local position (one pitch right and down per step, z 0); with <paramref name="fixOutSide"/> the cell is first clamped into the grid.</summary>
    public Vector3 GetLocalPosition(int x, int y, bool fixOutSide = true)
    {
        if (fixOutSide)
        {
            (x, y) = Clamp(x, y);
        }

        return new Vector3((size.X + space.X) * x, -(size.Y + space.Y) * y, 0f);
    }

    /// <inheritdoc cref="GetLocalPosition(int, int, bool)"/>
    public Vector3 GetLocalPosition(TarnPoint2 index, bool fixOutSide = true) => GetLocalPosition(index.IntX, index.IntY, fixOutSide);

    /// <summary>The cell's local position plus the list's world x and y; z 0.</summary>
    public Vector3 GetPosition(int x, int y, bool fixOutSide = true)
    {
        var local = GetLocalPosition(x, y, fixOutSide);
        var origin = transform.position;
        return new Vector3(local.X + origin.X, local.Y + origin.Y, 0f);
    }

    /// <inheritdoc cref="GetPosition(int, int, bool)"/>
    public Vector3 GetPosition(TarnPoint2 index, bool fixOutSide = true) => GetPosition(index.IntX, index.IntY, fixOutSide);

    public TarnPoint2 GetLeft(int x, int y) => new(x - 1, y);

    public TarnPoint2 GetLeft(TarnPoint2 index) => GetLeft(index.IntX, index.IntY);

    public TarnPoint2 GetRight(int x, int y) => new(x + 1, y);

    public TarnPoint2 GetRight(TarnPoint2 index) => GetRight(index.IntX, index.IntY);

    public TarnPoint2 GetUp(int x, int y) => new(x, y - 1);

    public TarnPoint2 GetUp(TarnPoint2 index) => GetUp(index.IntX, index.IntY);

    public TarnPoint2 GetDown(int x, int y) => new(x, y + 1);

    public TarnPoint2 GetDown(TarnPoint2 index) => GetDown(index.IntX, index.IntY);

    public TarnPoint2 GetLeftMost(int y) => new(0, y);

    public TarnPoint2 GetLeftMost(TarnPoint2 index) => GetLeftMost(index.IntY);

    public TarnPoint2 GetRightMost(int y) => new(hCount - 1, y);

    public TarnPoint2 GetRightMost(TarnPoint2 index) => GetRightMost(index.IntY);

    public TarnPoint2 GetUpMost(int x) => new(x, 0);

    public TarnPoint2 GetUpMost(TarnPoint2 index) => GetUpMost(index.IntX);

    public TarnPoint2 GetDownMost(int x) => new(x, vCount - 1);

    public TarnPoint2 GetDownMost(TarnPoint2 index) => GetDownMost(index.IntX);

    /// <summary>The neighbour in the direction, not clamped; (0, 0) for none.</summary>
    public TarnPoint2 GetPointByDirection(TarnPoint2 index, TarnDirection direction) => direction switch
    {
        TarnDirection.left => GetLeft(index),
        TarnDirection.right => GetRight(index),
        TarnDirection.up => GetUp(index),
        TarnDirection.down => GetDown(index),
        _ => new TarnPoint2(0f, 0f),
    };

    /// <summary>
    /// The cell under a world position: the list's world position is its origin (its rotation and
    /// scale are not applied), each coordinate rounded down; with <paramref name="fixIndex"/> clamped into the grid.
    /// </summary>
    public TarnPoint2 GetIndexByPosition(Vector3 pos, bool fixIndex = true)
    {
        var at = FloatIndex(pos);
        var index = new TarnPoint2(MathF.Floor(at.x), MathF.Floor(at.y));
        return fixIndex ? Clamp(index) : index;
    }

    /// <summary>The fractional cell coordinates of a world position; with <paramref name="fixIndex"/> clamped into the grid.</summary>
    public TarnPoint2 GetFloatIndexByPosition(Vector3 pos, bool fixIndex = true)
    {
        var at = FloatIndex(pos);
        return fixIndex ? Clamp(at) : at;
    }

    /// <summary>The cell clamped into the grid.</summary>
    public TarnPoint2 FixIndex(int x, int y)
    {
        var (fixedX, fixedY) = Clamp(x, y);
        return new TarnPoint2(fixedX, fixedY);
    }

    /// <inheritdoc cref="FixIndex(int, int)"/>
    public TarnPoint2 FixIndex(TarnPoint2 index) => FixIndex(index.IntX, index.IntY);

    /// <summary>True for a cell outside the grid.</summary>
    public bool CheckOutSide(int x, int y) => x < 0 || x > hCount - 1 || y > vCount - 1 || y < 0;

    /// <inheritdoc cref="CheckOutSide(int, int)"/>
    public bool CheckOutSide(TarnPoint2 index) => CheckOutSide(index.IntX, index.IntY);

    /// <summary>The cell's component; null outside the grid or before the first build.</summary>
    public T? GetGameObject(int x, int y) => InTable(x, y) ? instances[x, y] : null;

    /// <inheritdoc cref="GetGameObject(int, int)"/>
    public T? GetGameObject(TarnPoint2 index) => GetGameObject(index.IntX, index.IntY);

    /// <summary><see cref="SetGameObject(SceneObject?, int, int)"/> at the truncated cell.</summary>
    public void SetGameObject(SceneObject? obj, TarnPoint2 index) => SetGameObject(obj, index.IntX, index.IntY);

    /// <summary>
    /// Stores the object's component of type <typeparamref name="T"/> (the object itself for scene
    /// objects) at the cell; no object empties the cell. An object without the component logs an
    /// error and leaves the cell as it was; a cell outside the grid is ignored.
    /// </summary>
    public virtual void SetGameObject(SceneObject? obj, int x, int y)
    {
        if (!InTable(x, y))
        {
            return;
        }

        if (obj is null)
        {
            instances[x, y] = null;
            return;
        }

        var item = obj as T ?? obj.GetComponent<T>();
        if (item is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingComponent, typeof(T).Name), obj);
            return;
        }

        instances[x, y] = item;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (autoCreate)
        {
            ReCreat();
        }
    }

    protected override void Update()
    {
        if (UpdateNow)
        {
            UpdateNow = false;
            ReCreat();
        }
    }

    /// <summary>Makes the copy of one cell: named "x_y", placed on its cell, stored, then <see cref="IsCreated"/>. Nothing without a template.</summary>
    protected virtual void OnCreat(int x, int y)
    {
        if (!IsAlive(prefab))
        {
            return;
        }

        var copy = TarnTool.Instance(prefab, transform);
        if (copy is null)
        {
            return;
        }

        copy.name = x.ToString(CultureInfo.InvariantCulture) + "_" + y.ToString(CultureInfo.InvariantCulture);
        SetLocalPosition(x, y, copy.transform);
        SetGameObject(copy, x, y);
        IsCreated(copy, x, y);
    }

    /// <summary>Runs first in every build; empty in the base.</summary>
    protected virtual void ReadyCreat()
    {
    }

    /// <summary>Runs after every cell was made, before the event; empty in the base.</summary>
    protected virtual void CreatComplete()
    {
    }

    /// <summary>Runs after a cell's copy was made and stored; empty in the base.</summary>
    protected virtual void IsCreated(SceneObject obj, int x, int y)
    {
    }

    /// <summary>Clamped into 0..count − 1 on each axis; 0 on an axis with no cells.</summary>
    private (int X, int Y) Clamp(int x, int y) => (Math.Max(0, Math.Min(x, hCount - 1)), Math.Max(0, Math.Min(y, vCount - 1)));

    private TarnPoint2 Clamp(TarnPoint2 index) =>
        new(MathF.Max(0f, MathF.Min(index.x, hCount - 1)), MathF.Max(0f, MathF.Min(index.y, vCount - 1)));

    private TarnPoint2 FloatIndex(Vector3 pos)
    {
        var origin = transform.position;
        return new TarnPoint2((pos.X - origin.X) / (size.X + space.X), -(pos.Y - origin.Y) / (size.Y + space.Y));
    }

    /// <summary>Inside the table of the last build, which may differ from the present counts.</summary>
    private bool InTable(int x, int y) =>
        !CheckOutSide(x, y) && x < instances.GetLength(0) && y < instances.GetLength(1);
}
