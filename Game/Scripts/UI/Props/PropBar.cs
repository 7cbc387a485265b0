using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;

namespace Tarn.Game.UI.Props;

/// <summary>
/// A scene's row of every backpack prop, one <see cref="PropItem"/> slot each, beside the in-game
/// view's one-slot bar. On start it fills the row from the backpack at once; from then on it follows
/// the backpack's events: a picked prop pops in and glides into place, a held prop's slot widens
/// with its icon at full scale while the others dim, a used-up prop shrinks out. A tap on a slot asks
/// the prop manager to hold that prop, or to release it when it is the held one; the look changes
/// only when the manager's events come back. It hears "PickUpProp", "UseProp", "HoldProp" and
/// "CancelHoldProp" while enabled, and "SaveDataDeleted" from its start to its destruction. Ids
/// that already have a slot are not added again, and events about ids without a slot do nothing.
/// </summary>
public class PropBar : BaseObject
{
    /// <summary>The error of a slot template whose root has no <see cref="PropItem"/>; {0} is the template's name.</summary>
    public const string NotASlotLine = "[PropBar]道具栏的格子模板{0}的根上没有PropItem";

    private const float DimAlpha = 0.5f;
    private const float UsedUpShrinkTime = 0.5f;

    /// <summary>The row the slots sit in.</summary>
    public PropBarLayout? layout;

    /// <summary>One slot; its root carries a <see cref="PropItem"/>.</summary>
    public SceneObject? itemPrefab;

    private readonly Dictionary<string, PropItem> _items = new();
    private readonly List<LayoutItem> _added = new();
    private readonly EventHandle<object> _onGetProp;
    private readonly EventHandle<object> _onUseProp;
    private readonly EventHandle<object> _onHoldProp;
    private readonly EventHandle _onCancelHoldProp;
    private readonly EventHandle _onSaveDataDeleted;
    private readonly Action<PropItem> _onItemClick;
    private PropItem? _currentHolding;
    private bool _listensForDeletion;

    public PropBar()
    {
        _onGetProp = HearGetProp;
        _onUseProp = HearUseProp;
        _onHoldProp = HearHoldProp;
        _onCancelHoldProp = CancelHoldProp;
        _onSaveDataDeleted = OnSaveDataDeleted;
        _onItemClick = OnItemClick;
    }

    /// <summary>The slot of the held prop; null while none is held.</summary>
    public PropItem? CurrentHolding => _currentHolding;

    /// <summary>Fills the row with the backpack's props, without their pop-in.</summary>
    public void InitProps() => AddItems(Visitor.PropMgr.BackpackProps(), playShowTween: false);

    /// <summary>Makes a slot for every row whose id has none yet and places them all at once.</summary>
    public void AddItems(IReadOnlyList<PropVO> rows, bool playShowTween)
    {
        _added.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            if (MakeSlot(rows[i], playShowTween) is { } slot)
            {
                _added.Add(slot);
            }
        }

        if (_added.Count > 0)
        {
            layout?.AddItems(_added);
        }

        _added.Clear();
    }

    /// <summary>Makes a slot for the row unless its id has one, and glides it into place after the last.</summary>
    public void AddItem(PropVO row, bool playShowTween)
    {
        if (MakeSlot(row, playShowTween) is { } slot)
        {
            layout?.AddItem(slot);
        }
    }

    /// <summary>
    /// One slot: a copy of <see cref="itemPrefab"/> under the row, keeping the template's placement;
    /// null without a template or a row, and, with an error, for a template whose root has no <see cref="PropItem"/>.
    /// </summary>
    public PropItem? Instance()
    {
        if (itemPrefab is null || layout is null)
        {
            return null;
        }

        var copy = EngineObject.Instantiate(itemPrefab, layout.transform, worldPositionStays: false);
        if (copy?.GetComponent<PropItem>() is { } item)
        {
            return item;
        }

        Log.Error(string.Format(NotASlotLine, itemPrefab.name), this);
        EngineObject.Destroy(copy);
        return null;
    }

    public void AddPropItem(string id, PropItem item) => _items[id] = item;

    /// <summary>Stops listening to the slot's clicks and forgets it.</summary>
    public void RemovePropItem(PropItem item)
    {
        item.RemoveClickListener(_onItemClick);
        _items.Remove(item.Data.ID);
    }

    public void RemovePropItem(string id)
    {
        if (GetPropItem(id) is { } item)
        {
            RemovePropItem(item);
        }
    }

    /// <summary>The slot of the prop; null when the bar shows none.</summary>
    public PropItem? GetPropItem(string id) => _items.GetValueOrDefault(id);

    /// <summary>Stops listening to every slot's clicks and forgets them all.</summary>
    public void ClearProps()
    {
        foreach (var item in _items.Values)
        {
            item.RemoveClickListener(_onItemClick);
        }

        _items.Clear();
    }

    /// <summary>A picked-up prop pops into the row, unless it already has a slot.</summary>
    public void OnGetProp(string id)
    {
        if (Visitor.PropMgr.GetPropInfo(id) is { } row)
        {
            AddItem(row, playShowTween: true);
        }
    }

    /// <summary>
    /// A used-up prop's slot leaves the bar and shrinks out over 0.5 s before the others close up. When
    /// it was the held one, the hold's look ends with it here (the other icons brighten), so the
    /// release that follows does not close the row up before the shrink is over.
    /// </summary>
    public void OnUseProp(UserPropArgs args)
    {
        if (!args.isDestroyProp || GetPropItem(args.propID) is not { } item)
        {
            return;
        }

        RemovePropItem(item);
        if (ReferenceEquals(item, _currentHolding))
        {
            _currentHolding = null;
            FadeAll(held: null);
        }

        layout?.RemoveItem(item, UsedUpShrinkTime);
    }

    /// <summary>Selects the held prop's slot, releasing the previous one in the same update; nothing for an id without a slot.</summary>
    public void OnHoldProp(string id)
    {
        if (GetPropItem(id) is not { } item)
        {
            return;
        }

        CancelHoldProp();
        _currentHolding = item;
        item.OnSelect();
        layout?.SetSelected(item);
        FadeAll(held: item);
    }

    /// <summary>Releases the held slot: equal slots again, every icon back to full alpha; nothing while none is held.</summary>
    public void CancelHoldProp()
    {
        if (_currentHolding is null)
        {
            return;
        }

        _currentHolding.OnUnselect();
        _currentHolding = null;
        layout?.Unselected();
        FadeAll(held: null);
    }

    /// <summary>The save data was wiped: every slot goes at once.</summary>
    public void OnSaveDataDeleted()
    {
        ClearProps();
        _currentHolding = null;
        layout?.RemoveAll();
    }

    /// <summary>A tap on a slot: releases its prop when it is the held one, else holds it.</summary>
    public void OnItemClick(PropItem item)
    {
        var props = Visitor.PropMgr;
        if (props.IsHoldingProp && props.HoldingPropID == item.Data.ID)
        {
            props.CancelHoldProp();
        }
        else
        {
            props.HoldProp(item.Data.ID);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitProps();
        Visitor.EventCenter.AddListener(EventConst.SaveDataDeleted, _onSaveDataDeleted);
        _listensForDeletion = true;
    }

    protected override void OnEnable()
    {
        var events = Visitor.EventCenter;
        events.AddListener(EventConst.PickUpProp, _onGetProp);
        events.AddListener(EventConst.UseProp, _onUseProp);
        events.AddListener(EventConst.HoldProp, _onHoldProp);
        events.AddListener(EventConst.CancelHoldProp, _onCancelHoldProp);
    }

    protected override void OnDisable()
    {
        var events = Visitor.EventCenter;
        events.RemoveListener(EventConst.PickUpProp, _onGetProp);
        events.RemoveListener(EventConst.UseProp, _onUseProp);
        events.RemoveListener(EventConst.HoldProp, _onHoldProp);
        events.RemoveListener(EventConst.CancelHoldProp, _onCancelHoldProp);
    }

    protected override void OnDestroy()
    {
        if (_listensForDeletion)
        {
            Visitor.EventCenter.RemoveListener(EventConst.SaveDataDeleted, _onSaveDataDeleted);
            _listensForDeletion = false;
        }
    }

    private void HearGetProp(object id) => OnGetProp(id as string ?? "");

    private void HearUseProp(object args)
    {
        if (args is UserPropArgs use)
        {
            OnUseProp(use);
        }
    }

    private void HearHoldProp(object id) => OnHoldProp(id as string ?? "");

    /// <summary>A new slot for the row, listened to, given its row and stored; null when its id has one or no slot can be made.</summary>
    private PropItem? MakeSlot(PropVO row, bool playShowTween)
    {
        if (_items.ContainsKey(row.ID) || Instance() is not { } item)
        {
            return null;
        }

        item.AddClickListener(_onItemClick);
        item.SetData(row, playShowTween);
        AddPropItem(row.ID, item);
        return item;
    }

    /// <summary>Fades every icon to full alpha, or, while <paramref name="held"/> is set, all but its icon to half.</summary>
    private void FadeAll(PropItem? held)
    {
        foreach (var item in _items.Values)
        {
            item.SetAlpha(held is null || ReferenceEquals(item, held) ? 1f : DimAlpha);
        }
    }
}
