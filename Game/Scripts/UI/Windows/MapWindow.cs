using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Map;

namespace Tarn.Game.UI.Windows;

/// <summary>
/// The level map, from "UI/MapWindow": a picture of the town with one <see cref="MapNode"/> per level,
/// closed by its close button or a touch outside, with its motion. Each showing highlights the saved
/// current level and allows one level change: the first accepted node click sets <see cref="Clicked"/>
/// until the next showing.
/// </summary>
public class MapWindow : FramedWindow
{
    private string? _currentLevel;

    public static MapWindow Instance => Visitor.Logic!.Singleton<MapWindow>("UI/" + nameof(MapWindow));

    /// <summary>The highlighted level's scene name; setting it posts "MapSelectChange", on which every node refreshes.</summary>
    public string? CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            Visitor.EventCenter.PostEvent(EventConst.MapSelectChange);
        }
    }

    /// <summary>True once a node has started a level change during this showing.</summary>
    public bool Clicked { get; set; }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        CurrentLevel = LevelMapSaveData.Instance.CurrentLevel;
        Clicked = false;
    }
}
