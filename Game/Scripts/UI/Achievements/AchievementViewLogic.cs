using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Social;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// The list page of the achievements window: one row per row of the achievement table, made once
/// when the page is bound, in table order, and refreshed on request. A vertical slider mirrors the
/// scroll view, reading 0 at the top of the list and 1 at its bottom; the two set each other without
/// looping, since neither widget reports a set to its current value.
/// </summary>
public class AchievementViewLogic : BaseFadingPage
{
    private const string SliderPath = "Slider";
    private const string ContentPath = "Content";
    private const string ScrollViewPath = "ScrollView";
    private const string ItemPath = "AchievementItem";

    private readonly List<AchievementItemLogic> _items = new();
    private Transform? _content;
    private Slider? _slider;
    private ScrollView? _scrollRect;
    private SceneObject? _achievementPrefab;

    /// <summary>The rows, in table order.</summary>
    public IReadOnlyList<AchievementItemLogic> Items => _items;

    /// <summary>Makes a row for every row of the achievement table under "Content".</summary>
    public void InitItems()
    {
        if (!EngineObject.IsAlive(_achievementPrefab))
        {
            return;
        }

        foreach (var vo in AchievementCfg.Instance.ConfigList)
        {
            var item = Visitor.Logic!.Instance<AchievementItemLogic>(InstancePrefab());
            item.SetParent(_content, false);
            item.SetData(vo);
            _items.Add(item);
        }
    }

    /// <summary>Every row reads its achievement again.</summary>
    public void Refresh()
    {
        foreach (var item in _items)
        {
            item.Refresh();
        }
    }

    /// <summary>A new, active copy of the row template.</summary>
    public SceneObject InstancePrefab()
    {
        var row = EngineObject.Instantiate(_achievementPrefab!)!;
        row.SetActive(true);
        return row;
    }

    public void OnScrollRectValueChange(Vector2 value)
    {
        if (_slider is not null)
        {
            _slider.value = 1f - value.Y;
        }
    }

    public void OnSliderValueChange(float value)
    {
        if (_scrollRect is not null)
        {
            _scrollRect.verticalNormalizedPosition = 1f - value;
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        _slider = ScreenParts.Require<Slider>(this, collector, SliderPath);
        _content = ScreenParts.Require<Transform>(this, collector, ContentPath);
        _scrollRect = ScreenParts.Require<ScrollView>(this, collector, ScrollViewPath);
        _achievementPrefab = ScreenParts.Require<SceneObject>(this, collector, ItemPath);
        _slider?.onValueChanged.AddListener(OnSliderValueChange);
        _scrollRect?.onValueChanged.AddListener(OnScrollRectValueChange);
        InitItems();
    }
}
