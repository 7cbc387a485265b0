using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Props;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The in-game view's plain strip of the backpack's props on "PropArea", until the backpack bar
/// takes its place: one icon button per prop, left to right, copied from the area's inactive
/// "PropItem". A tap on an icon holds that prop, a tap on the held one ends the hold; the held
/// prop's "Held" mark shows. It is laid out again on every init and, while enabled, on every pick,
/// use and hold.
/// </summary>
public sealed class PropStrip
{
    private const string ItemPath = "PropItem";
    private const string IconPath = "Icon";
    private const string MarkPath = "Held";
    private const float ItemSpacing = 150f;

    private readonly List<PropVO> _rows = new();
    private readonly List<SceneObject> _items = new();
    private Transform? _area;
    private SceneObject? _itemTemplate;
    private bool _enabled;

    /// <summary>The table rows of the strip's icons, left to right.</summary>
    public IReadOnlyList<PropVO> Props => _rows;

    /// <summary>Takes the area and its item template; a missing area leaves the strip empty.</summary>
    public void Bind(Transform? area)
    {
        _area = area;
        _itemTemplate = area?.Find(ItemPath)?.sceneObject;
    }

    /// <summary>Reads the backpack again and lays the strip out.</summary>
    public void Init() => Refresh();

    /// <summary>Starts following the backpack's events; a second call adds nothing.</summary>
    public void Enable()
    {
        if (_enabled)
        {
            return;
        }

        _enabled = true;
        var events = Visitor.EventCenter;
        events.AddListener<object>(EventConst.PickUpProp, OnBackpackChanged);
        events.AddListener<object>(EventConst.UseProp, OnBackpackChanged);
        events.AddListener<object>(EventConst.HoldProp, OnBackpackChanged);
        events.AddListener(EventConst.CancelHoldProp, Refresh);
    }

    public void Disable()
    {
        if (!_enabled)
        {
            return;
        }

        _enabled = false;
        var events = Visitor.EventCenter;
        events.RemoveListener<object>(EventConst.PickUpProp, OnBackpackChanged);
        events.RemoveListener<object>(EventConst.UseProp, OnBackpackChanged);
        events.RemoveListener<object>(EventConst.HoldProp, OnBackpackChanged);
        events.RemoveListener(EventConst.CancelHoldProp, Refresh);
    }

    private static void Toggle(string propID)
    {
        var props = Visitor.PropMgr;
        if (props.HoldingPropID == propID)
        {
            props.CancelHoldProp();
        }
        else
        {
            props.HoldProp(propID);
        }
    }

    private void OnBackpackChanged(object payload) => Refresh();

    /// <summary>Makes one icon per backpack prop again; nothing while the template is gone.</summary>
    private void Refresh()
    {
        if (!EngineObject.IsAlive(_itemTemplate) || !EngineObject.IsAlive(_area))
        {
            return;
        }

        foreach (var item in _items)
        {
            EngineObject.Destroy(item);
        }

        _items.Clear();
        Visitor.PropMgr.BackpackProps(_rows);
        for (var i = 0; i < _rows.Count; i++)
        {
            _items.Add(MakeItem(_rows[i], i));
        }
    }

    private SceneObject MakeItem(PropVO row, int index)
    {
        var item = EngineObject.Instantiate(_itemTemplate!, _area)!;
        item.name = row.ID;
        item.SetActive(true);
        var rect = (RectTransform)item.transform;
        var start = ((RectTransform)_itemTemplate!.transform).anchoredPosition;
        rect.anchoredPosition = start + new System.Numerics.Vector2(index * ItemSpacing, 0f);
        item.transform.Find(MarkPath)?.sceneObject.SetActive(Visitor.PropMgr.HoldingPropID == row.ID);
        var propID = row.ID;
        item.GetComponent<TarnUIButton>()?.onClick.AddListener(() => Toggle(propID));
        if (item.transform.Find(IconPath)?.GetComponent<Image>() is { } icon)
        {
            Visitor.View?.LoadPropIcon(row.UIIcon, sprite =>
            {
                if (EngineObject.IsAlive(icon))
                {
                    icon.sprite = sprite;
                }
            });
        }

        return item;
    }
}
