using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Windows;

namespace Tarn.Game.UI.Map;

/// <summary>
/// One level on the map of "UI/MapWindow". Its state image shows <see cref="unlockedIcon"/> or
/// <see cref="lockedIcon"/> at native size, and <see cref="currentImg"/> pulses while its level is the
/// map's current one. It refreshes each time the map's object becomes active and on every
/// "MapSelectChange" (listened to from its wake until its destruction). A click on an unlocked level
/// other than the current one, the first of the showing, moves the marker at once; 600 ms of game
/// time later the level loads and the map closes without its motion.
/// </summary>
public class MapNode : BaseObject
{
    public const int LoadDelayMilliseconds = 600;
    public const float PulseScale = 1.2f;
    public const float PulseTime = 0.6f;

    /// <summary>The scene name of its level, an <c>ELevel</c> name.</summary>
    public string levelName = string.Empty;

    public Image? stateIcon;

    public Sprite? unlockedIcon;

    public Sprite? lockedIcon;

    public Image? currentImg;

    private TarnUIButton? btn;

    private bool _isUnlocked;

    /// <summary>Whether its level was unlocked at the last refresh.</summary>
    public bool IsUnlocked => _isUnlocked;

    /// <summary>Whether its level is the one the map highlights.</summary>
    public bool IsCurrentLevel() => levelName == MapWindow.Instance.CurrentLevel;

    /// <summary>Reads the level's state and shows it: the state sprite, then the marker on the current level.</summary>
    public void Refresh()
    {
        _isUnlocked = LevelMapManager.Instance.IsLevelUnlock(levelName);
        if (IsAlive(stateIcon))
        {
            stateIcon!.sprite = _isUnlocked ? unlockedIcon : lockedIcon;
            stateIcon.SetNativeSize();
        }

        if (IsCurrentLevel())
        {
            OnCurrent();
        }
        else
        {
            OnNotCurrent();
        }
    }

    /// <summary>Shows the marker, pulsing to 1.2 and back every 0.6 s without end.</summary>
    public void OnCurrent()
    {
        if (!IsAlive(currentImg))
        {
            return;
        }

        var marker = currentImg!.transform;
        Tween.Kill(marker);
        currentImg.sceneObject.SetActive(true);
        marker.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseTime).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the pulse, puts the marker back to scale 1 and hides it.</summary>
    public void OnNotCurrent()
    {
        if (!IsAlive(currentImg))
        {
            return;
        }

        var marker = currentImg!.transform;
        Tween.Kill(marker);
        marker.localScale = Vector3.One;
        currentImg.sceneObject.SetActive(false);
    }

    /// <summary>The button's click: starts the change to its level unless it is locked, current, or the showing already started one.</summary>
    public void OnItemClick()
    {
        var window = MapWindow.Instance;
        if (!_isUnlocked || IsCurrentLevel() || window.Clicked)
        {
            return;
        }

        window.Clicked = true;
        window.CurrentLevel = levelName;
        LoadScene(LoadDelayMilliseconds).Forget();
    }

    /// <summary>Waits on game time, then loads the level through the level manager and closes the map without its motion.</summary>
    public async Task LoadScene(int delayMilliseconds)
    {
        await GameTask.DelayMilliseconds(delayMilliseconds, DestroyToken);
        var level = Visitor.Level
            ?? throw new InvalidOperationException("Visitor.Level is not set: the launcher stores the level manager before the map opens.");
        level.LoadScene(levelName);
        Visitor.Window?.Close(MapWindow.Instance, false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        btn = GetComponent<TarnUIButton>();
        btn?.onClick.AddListener(OnItemClick);
        Visitor.EventCenter.AddListener(EventConst.MapSelectChange, Refresh);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnNotCurrent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Visitor.EventCenter.RemoveListener(EventConst.MapSelectChange, Refresh);
    }
}
