using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Props;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The in-game view, from "UI/MainView": "backBtn" returns to the title menu; "PropArea" is a strip
/// of the backpack's props, one icon button each, left to right, copied from its inactive
/// "PropItem". A tap on an icon holds that prop, a tap on the held one ends the hold; the held
/// prop's "Held" mark shows. The strip is laid out again on every pick, use and hold.
/// </summary>
public class MainView : TarnView
{
    private const string BackPath = "backBtn";
    private const string AreaPath = "PropArea";
    private const string ItemPath = "PropArea/PropItem";
    private const string IconPath = "Icon";
    private const string MarkPath = "Held";
    private const float ItemSpacing = 150f;

    private readonly List<PropVO> _rows = new();
    private readonly List<SceneObject> _items = new();
    private Transform? _area;
    private SceneObject? _itemTemplate;

    public static MainView Instance => Visitor.Logic!.Singleton<MainView>("UI/" + nameof(MainView));

    /// <summary>The table rows of the strip's icons, left to right.</summary>
    public IReadOnlyList<PropVO> StripProps => _rows;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetComponent<TarnUIButton>(BackPath)?.onClick.AddListener(BackToMenu);
        _area = GetChild(AreaPath);
        _itemTemplate = GetChild(ItemPath)?.sceneObject;
        var events = Visitor.EventCenter;
        events.AddListener<object>(EventConst.PickUpProp, OnBackpackChanged);
        events.AddListener<object>(EventConst.UseProp, OnBackpackChanged);
        events.AddListener<object>(EventConst.HoldProp, OnBackpackChanged);
        events.AddListener(EventConst.CancelHoldProp, Refresh);
        Refresh();
    }

    private static void BackToMenu() => Visitor.Flow.Change<FlowMenu>();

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
