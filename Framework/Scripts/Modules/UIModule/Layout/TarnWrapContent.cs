using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// The items of an endless list: the children of this object, laid out <see cref="itemSize"/> apart
/// (rightward, or downward when vertical) inside the nearest <see cref="TarnWrapView"/> above. On
/// start the items are put in order and laid out, and the content follows the view's
/// <see cref="TarnWrapView.onClipMove"/>: an item more than half the list's length from the clip's
/// centre jumps by the whole length to the other end and <see cref="onInitializeItem"/> tells it its
/// new real index; items beyond the clip (widened by one pitch) are switched off under
/// <see cref="cullContent"/>. The item list is read on start; children added later need
/// <see cref="SortBasedOnWrapViewMovement"/> or <see cref="SortAlphabetically"/>. An
/// <see cref="itemSize"/> that is not above 0 logs one error and lays nothing out.
/// </summary>
public class TarnWrapContent : BaseObject
{
    /// <summary>The pitch of the items.</summary>
    public float itemSize = 1f;

    /// <summary>Switch off the items outside the clip.</summary>
    public bool cullContent = true;

    /// <summary>Leave out children that are not active in the hierarchy when the items are read.</summary>
    public bool hideInactive;

    public bool isHorizontal;

    protected Transform? mTrans;

    protected TarnWrapView? mWrapView;

    protected bool mFirstTime = true;

    /// <summary>The item transforms in layout order.</summary>
    protected List<Transform> mChildren = new();

    /// <summary>Raised with an item's object, its place in the item list and the logical index it now shows.</summary>
    public Action<SceneObject, int, int>? onInitializeItem;

    private Action<TarnWrapView>? onMove;

    private bool itemSizeReported;

    /// <summary>Takes the own transform and the nearest <see cref="TarnWrapView"/> on this object or above; true when there is one.</summary>
    public bool CacheWrapView()
    {
        mTrans = transform;
        mWrapView = TarnTool.FindInParents<TarnWrapView>(sceneObject);
        return mWrapView is not null;
    }

    /// <summary>The view moved: wrap the items.</summary>
    public virtual void OnMove(TarnWrapView view) => WrapContent();

    /// <summary>Reads the items, orders them by position along the list and lays them out from the first place.</summary>
    public virtual void SortBasedOnWrapViewMovement() => ReadItems(isHorizontal ? TarnGrid.SortHorizontal : TarnGrid.SortVertical);

    /// <summary>Reads the items, orders them by name and lays them out from the first place.</summary>
    public virtual void SortAlphabetically() => ReadItems(TarnGrid.SortByName);

    /// <summary>Item i goes to i pitches along the list and is told its index.</summary>
    public virtual void ResetChildPositions()
    {
        if (!HasItemSize())
        {
            return;
        }

        for (var i = 0; i < mChildren.Count; i++)
        {
            var item = mChildren[i];
            item.localPosition = isHorizontal ? new Vector3(itemSize * i, 0f, 0f) : new Vector3(0f, -itemSize * i, 0f);
            UpdateItem(item, i);
        }
    }

    /// <summary>
    /// The wrap rule: with the clip's corners in the content's space, each item further than half the
    /// list's length from the clip's centre moves by the whole length toward it and is updated (every
    /// item is updated in the first pass), then culled against the clip widened by one pitch.
    /// </summary>
    public virtual void WrapContent()
    {
        if (!IsAlive(mWrapView) || !IsAlive(mTrans) || !HasItemSize())
        {
            return;
        }

        var extents = itemSize * mChildren.Count * 0.5f;
        var corners = mWrapView.WorldCorners;
        var low = mTrans.InverseTransformPoint(corners[0]);
        var high = mTrans.InverseTransformPoint(corners[2]);
        var axis = isHorizontal ? 0 : 1;
        var min = Along(low, axis);
        var max = Along(high, axis);
        var centre = min + (max - min) * 0.5f;
        var clipShift = Along(mWrapView.clipOffset, axis) - Along(mTrans.localPosition, axis);
        for (var i = 0; i < mChildren.Count; i++)
        {
            var item = mChildren[i];
            var distance = Along(item.localPosition, axis) - centre;
            if (distance < -extents || distance > extents)
            {
                var jump = distance < -extents ? extents * 2f : -extents * 2f;
                var position = item.localPosition;
                if (isHorizontal)
                {
                    position.X += jump;
                }
                else
                {
                    position.Y += jump;
                }

                item.localPosition = position;
                distance += jump;
                UpdateItem(item, i);
            }
            else if (mFirstTime)
            {
                UpdateItem(item, i);
            }

            if (cullContent)
            {
                var shown = distance + clipShift;
                TarnTool.SetActive(item.sceneObject, min - itemSize < shown && shown < max + itemSize, compatible: false);
            }
        }
    }

    /// <summary>Tells an item its place and its real index: its position along the list in pitches, halves to even (0 or below for a vertical list).</summary>
    public virtual void UpdateItem(Transform item, int index)
    {
        if (onInitializeItem is null || !HasItemSize())
        {
            return;
        }

        var realIndex = Mathf.RoundToEven((isHorizontal ? item.localPosition.X : item.localPosition.Y) / itemSize);
        onInitializeItem(item.sceneObject, index, realIndex);
    }

    /// <summary>Lays the items out and wraps them once, then follows the view's moves.</summary>
    protected override void OnStart()
    {
        SortBasedOnWrapViewMovement();
        WrapContent();
        if (IsAlive(mWrapView))
        {
            onMove ??= OnMove;
            mWrapView.onClipMove += onMove;
        }

        mFirstTime = false;
    }

    protected override void OnDestroy()
    {
        if (mWrapView is not null && onMove is not null)
        {
            mWrapView.onClipMove -= onMove;
        }
    }

    private static float Along(Vector3 point, int axis) => axis == 0 ? point.X : point.Y;

    private static float Along(Vector2 point, int axis) => axis == 0 ? point.X : point.Y;

    private void ReadItems(Comparison<Transform> order)
    {
        if (!CacheWrapView())
        {
            return;
        }

        mChildren.Clear();
        var trans = mTrans!;
        for (var i = 0; i < trans.childCount; i++)
        {
            var child = trans.GetChild(i)!;
            if (!hideInactive || child.sceneObject.activeInHierarchy)
            {
                mChildren.Add(child);
            }
        }

        TarnGrid.StableSort(mChildren, order);
        ResetChildPositions();
    }

    /// <summary>Whether <see cref="itemSize"/> is a usable pitch; the first time it is not, the error is logged.</summary>
    private bool HasItemSize()
    {
        if (itemSize > 0f && float.IsFinite(itemSize))
        {
            return true;
        }

        if (!itemSizeReported)
        {
            itemSizeReported = true;
            Log.Error($"[TarnWrapContent] itemSize 必须大于 0，当前为 {itemSize}", this);
        }

        return false;
    }
}
