using System.Collections;
using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.UI.Props;

/// <summary>
/// The row of a <see cref="PropBar"/>: its slots side by side, each <see cref="itemWidth"/> wide,
/// centred on the row's origin; the selected slot is <see cref="PushScaleFactor"/> times as wide and
/// pushes its neighbours outward by half the difference. Every change sets the row's width to its
/// slots', computes each slot's target and moves the slots there as frame-stepped routines of this
/// component (linear, 1/3 s of game time when smooth); a change stops every running move before it
/// starts its own, so moves never fight. While the row is inactive, slots are put on their targets at once.
/// </summary>
public class PropBarLayout : BaseObject
{
    /// <summary>Width factor of the selected slot.</summary>
    public const float PushScaleFactor = 1.3f;

    private const float MoveSpeed = 3f;
    private const float SnapDistance = 5f;
    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    [SerializeField]
    private float _itemWidth = 0f;

    private readonly List<LayoutItem> _rectChildren = new();
    private RectTransform? _rectTransform;
    private int _selectedIndex = -1;

    /// <summary>The width of one slot.</summary>
    public float itemWidth => _itemWidth;

    /// <summary>The row's own rectangle, taken on wake.</summary>
    public RectTransform? RectTransform => _rectTransform;

    /// <summary>Puts the item after the last slot and glides the row into place.</summary>
    public void AddItem(LayoutItem item)
    {
        Prepare(item);
        Refresh(smoothMove: true);
    }

    /// <summary>Puts the items after the last slot, in order, and places the row at once.</summary>
    public void AddItems(IReadOnlyList<LayoutItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            Prepare(items[i]);
        }

        Refresh(smoothMove: false);
    }

    /// <summary>
    /// Takes the item out of the row and shrinks it to nothing over <paramref name="destroyDelay"/>
    /// seconds; then destroys it and closes the gap smoothly. A selected item takes the selection with
    /// it, and a selection after it keeps its slot, so no other slot widens in its place.
    /// </summary>
    public void RemoveItem(LayoutItem item, float destroyDelay)
    {
        var index = GetItemIndex(item);
        if (index < 0)
        {
            return;
        }

        _rectChildren.RemoveAt(index);
        if (index == _selectedIndex)
        {
            _selectedIndex = -1;
        }
        else if (index < _selectedIndex)
        {
            _selectedIndex--;
        }

        item.transform.ScaleTo(0f, destroyDelay).OnComplete(() =>
        {
            EngineObject.Destroy(item.sceneObject);
            Refresh(smoothMove: true);
        });
    }

    /// <summary>Destroys every slot and ends the selection: an empty row of width 0.</summary>
    public void RemoveAll()
    {
        for (var i = 0; i < _rectChildren.Count; i++)
        {
            EngineObject.Destroy(_rectChildren[i].sceneObject);
        }

        _rectChildren.Clear();
        _selectedIndex = -1;
        Refresh(smoothMove: true);
    }

    /// <summary>Selects the item's slot (none when it is not in the row) and glides the row into place.</summary>
    public void SetSelected(LayoutItem item)
    {
        _selectedIndex = GetItemIndex(item);
        Refresh(smoothMove: true);
    }

    public void Unselected()
    {
        _selectedIndex = -1;
        Refresh(smoothMove: true);
    }

    public void Refresh(bool smoothMove)
    {
        ResetWidth();
        CalculatePosition();
        MoveToCorrectPosition(smoothMove);
    }

    /// <summary>The slot at the index; null below 0 or past the last.</summary>
    public LayoutItem? GetChildItem(int index) => index >= 0 && index < _rectChildren.Count ? _rectChildren[index] : null;

    /// <summary>The item's index in the row; -1 when it is not in it.</summary>
    public int GetItemIndex(LayoutItem item) => _rectChildren.IndexOf(item);

    /// <summary>Sets the row's width, keeping its anchors, to its slots' total.</summary>
    public void ResetWidth() => _rectTransform?.SetSizeWithCurrentAnchors(Engine.RectTransform.Axis.Horizontal, GetTotalChildWidth());

    /// <summary>Gives every slot its target: side by side from the row's left edge, the selected one wider and its neighbours pushed outward.</summary>
    public virtual void CalculatePosition()
    {
        var rowWidth = _rectTransform?.rect.width ?? GetTotalChildWidth();
        var push = (PushScaleFactor - 1f) * _itemWidth / 2f;
        var sum = 0f;
        for (var i = 0; i < _rectChildren.Count; i++)
        {
            var width = i == _selectedIndex ? PushScaleFactor * _itemWidth : _itemWidth;
            var shift = _selectedIndex == -1 || i == _selectedIndex ? 0f : i > _selectedIndex ? push : -push;
            sum += width;
            _rectChildren[i].TargetPosition = new Vector2(sum - width / 2f - rowWidth / 2f + shift, 0f);
        }
    }

    /// <summary>Stops every move of the row, then moves each slot to its target: as routines while the row is active, at once while not.</summary>
    public void MoveToCorrectPosition(bool smooth)
    {
        StopAllRoutines();
        var active = sceneObject.activeInHierarchy;
        for (var i = 0; i < _rectChildren.Count; i++)
        {
            var item = _rectChildren[i];
            if (active)
            {
                StartRoutine(MoveToPosition(item, smooth));
            }
            else
            {
                item.transform.localPosition = new Vector3(item.TargetPosition, 0f);
            }
        }
    }

    /// <summary>
    /// One step a frame: from where the item stands towards its target, by three times the frame
    /// time each step (at once when not smooth), until it is within 5 units, where it snaps on and ends.
    /// </summary>
    public virtual IEnumerator MoveToPosition(LayoutItem item, bool smooth)
    {
        var start = Flat(item.transform.localPosition);
        var progress = 0f;
        while (EngineObject.IsAlive(item))
        {
            var target = item.TargetPosition;
            if (Vector2.Distance(Flat(item.transform.localPosition), target) <= SnapDistance)
            {
                item.transform.localPosition = new Vector3(target, 0f);
                yield break;
            }

            progress += Time.deltaTime * MoveSpeed;
            var t = Math.Clamp(smooth ? progress : 1f, 0f, 1f);
            item.transform.localPosition = new Vector3(start + (target - start) * t, 0f);
            yield return null;
        }
    }

    /// <summary>The slots' total width: one slot width each, the selected one <see cref="PushScaleFactor"/> times as wide.</summary>
    public float GetTotalChildWidth()
    {
        var count = _rectChildren.Count;
        if (count == 0)
        {
            return 0f;
        }

        var extra = _selectedIndex >= 0 && _selectedIndex < count ? (PushScaleFactor - 1f) * _itemWidth : 0f;
        return count * _itemWidth + extra;
    }

    /// <summary>Places the item one slot width right of the last slot (at the origin in an empty row) and appends it.</summary>
    public void AddToLast(LayoutItem item)
    {
        var last = GetChildItem(_rectChildren.Count - 1);
        item.transform.localPosition = last is null ? Vector3.Zero : last.transform.localPosition + new Vector3(_itemWidth, 0f, 0f);
        _rectChildren.Add(item);
    }

    protected override void OnAwake() => _rectTransform = transform as RectTransform;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private void Prepare(LayoutItem item)
    {
        if (item.transform is RectTransform rect)
        {
            rect.pivot = CentrePivot;
        }

        AddToLast(item);
    }
}
