using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Utilities;
using Tarn.Game.World.Clickables;
using Tarn.Game.World.Triggers;

namespace Tarn.Game.World.MiniGames;

/// <summary>
/// The root of a puzzle panel: a child "Game" holding the puzzle and a backdrop whose tap closes the
/// panel. It hides itself at wake (unless <see cref="hideOnAwake"/> is off), so its start, which
/// subscribes to the backdrop and, for a panel with a puzzle that closes on its unlock, to
/// "OnMiniGameUnlock", runs at the first <see cref="Show"/>. A hide plays its tweens and triggers at
/// once and deactivates the panel <see cref="hideDelay"/> seconds of game time later on the frame
/// driver, also after the scene is gone (which then does nothing); a solved puzzle starts that hide
/// <see cref="unlockDelay"/> seconds after its unlock.
/// </summary>
public class MiniGameRoot : BaseObject
{
    private const string GameChild = "Game";

    /// <summary>The panel's backdrop; a tap on it closes the panel.</summary>
    public Clickable? background;

    /// <summary>Seconds between the start of a hide and the deactivation of the panel.</summary>
    public float hideDelay;

    /// <summary>The tween lists played when the panel opens and when it closes; either may be left empty.</summary>
    public TweenPlayTrigger? onShowTweener;
    public TweenPlayTrigger? onHideTweener;

    public TriggerObject?[] onShowTriggers = [];
    public TriggerObject?[] onHideTriggers = [];

    public bool hideOnAwake = true;

    /// <summary>The panel closes itself after its puzzle is unlocked.</summary>
    public bool hideOnGameUnlock = true;

    /// <summary>Seconds between the unlock and the start of the hide.</summary>
    public float unlockDelay;

    /// <summary>The first puzzle on the child "Game" or below it, found at wake.</summary>
    public MiniGame? miniGame;

    private OnClickDelegate? _onBackground;
    private EventHandle<object>? _onUnlock;

    // Made once, so the delayed steps allocate no delegate per hide.
    private Action? _deactivate;
    private Action? _hide;

    /// <summary>Whether the panel's own object is active.</summary>
    public bool IsActive => sceneObject.activeSelf;

    /// <summary>Opens the panel: activates it, then its show tweens and triggers; nothing when it is open.</summary>
    public void Show()
    {
        if (IsActive)
        {
            return;
        }

        sceneObject.SetActive(true);
        onShowTweener?.Play();
        TarnTool.TurnTriggers(onShowTriggers, true);
    }

    /// <summary>Closes the panel, also when it is closed already: tweens and triggers now, the deactivation after <see cref="hideDelay"/>.</summary>
    public void Hide()
    {
        onHideTweener?.Play();
        TarnTool.TurnTriggers(onHideTriggers, true);
        DelayUtility.Run(hideDelay, _deactivate ??= Deactivate);
    }

    public void OnBackgroundClick(PointerEventData eventData) => Hide();

    protected override void OnAwake()
    {
        base.OnAwake();
        miniGame = transform.Find(GameChild)?.GetComponentInChildren<MiniGame>(true);
        if (hideOnAwake)
        {
            sceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (background is not null)
        {
            background.OnClickEvent += _onBackground = OnBackgroundClick;
        }

        if (hideOnGameUnlock && miniGame is not null)
        {
            Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock = OnMiniGameUnlock);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (background is not null && _onBackground is not null)
        {
            background.OnClickEvent -= _onBackground;
        }

        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
        }

        _onBackground = null;
        _onUnlock = null;
    }

    private void OnMiniGameUnlock(object value)
    {
        if (miniGame is not null && value as string == miniGame.miniGameID)
        {
            DelayUtility.Run(unlockDelay, _hide ??= Hide);
        }
    }

    private void Deactivate() => sceneObject.SetActive(false);
}
