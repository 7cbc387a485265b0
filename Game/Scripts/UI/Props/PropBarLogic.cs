using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Props;

/// <summary>
/// The in-game view's backpack bar on "PropArea": one backpack prop at a time in a single slot,
/// arrows to step through the backpack, a select button that holds the shown prop for use in the
/// scene and releases it again, and a hand marker while a prop is held. It is bound once with the
/// view (buttons bound, hand hidden), re-read at position 0 each time the view shows
/// (<see cref="Init"/>) and follows "PickUpProp", "UseProp", "HoldProp" and "CancelHoldProp" only
/// between <see cref="Enable"/> and <see cref="Disable"/>. The bar hides itself whenever the
/// backpack is empty; only the pick animation shows it again. Icon loads and animations are not
/// awaited by the handlers: a later event may start an animation while one runs, and an icon that
/// fails to load is logged once and leaves the previous sprite.
/// </summary>
public class PropBarLogic : TarnComponent
{
    public const string IconRootPath = ViewExt.PropIconFolder;

    public const float PickStartScale = 0.6f;
    public const float PickOvershootScale = 1.1f;
    public const float PickGrowTime = 0.3f;
    public const float PickSettleTime = 0.2f;
    public const float SwitchAlpha = 0.5f;
    public const float SwitchScale = 0.6f;
    public const float SwitchTime = 0.15f;
    public const float HoldStartScale = 1.5f;
    public const float HoldTime = 0.3f;
    public const float ReleaseScale = 1.3f;
    public const float ReleaseScaleTime = 0.2f;
    public const float ReleaseFadeDelay = 0.1f;
    public const float ReleaseFadeTime = 0.2f;
    public const float UsedAlpha = 0.6f;
    public const float UsedFadeTime = 0.2f;

    private const string IconPath = "icon";
    private const string ArrowLeftPath = "arrowLeft";
    private const string ArrowRightPath = "arrowRight";
    private const string HandPath = "hand";
    private const string SelectPath = "selectBtn";

    private readonly List<PropVO> _cachedProps = new();
    private readonly EventHandle<object> _onGetProp;
    private readonly EventHandle<object> _onUseProp;
    private readonly EventHandle<object> _onHoldProp;
    private readonly EventHandle _onCancelHoldProp;
    private readonly Action _onSwitchShrunk;
    private Image? _icon;
    private TarnUIButton? _arrowLeft;
    private TarnUIButton? _arrowRight;
    private Image? _hand;
    private TarnUIButton? _selectBtn;
    private int _currentIndex;
    private Sequence? _handSequence;
    private bool _listening;

    public PropBarLogic()
    {
        _onGetProp = OnGetProp;
        _onUseProp = OnUseProp;
        _onHoldProp = OnHoldProp;
        _onCancelHoldProp = CancelHoldProp;
        _onSwitchShrunk = OnSwitchShrunk;
    }

    /// <summary>The position of the shown prop in <see cref="Props"/>; -1 while the backpack is empty.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>The backpack's rows in backpack order, as last read.</summary>
    public IReadOnlyList<PropVO> Props => _cachedProps;

    /// <summary>Re-reads the backpack and shows position 0 (the bar hides when the backpack is empty).</summary>
    public void Init()
    {
        RefreshPropList();
        _currentIndex = 0;
        Refresh();
    }

    /// <summary>Starts following the backpack's events; a second call adds nothing.</summary>
    public void Enable()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        var events = Visitor.EventCenter;
        events.AddListener(EventConst.PickUpProp, _onGetProp);
        events.AddListener(EventConst.UseProp, _onUseProp);
        events.AddListener(EventConst.HoldProp, _onHoldProp);
        events.AddListener(EventConst.CancelHoldProp, _onCancelHoldProp);
    }

    public void Disable()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        var events = Visitor.EventCenter;
        events.RemoveListener(EventConst.PickUpProp, _onGetProp);
        events.RemoveListener(EventConst.UseProp, _onUseProp);
        events.RemoveListener(EventConst.HoldProp, _onHoldProp);
        events.RemoveListener(EventConst.CancelHoldProp, _onCancelHoldProp);
    }

    /// <summary>
    /// Clamps the position to the list and shows each arrow, interactable, exactly when there is a
    /// prop on its side; with an empty list the position ends at -1. A position past the end is
    /// brought to the last row before the left arrow is decided, so a list that shrank under the
    /// position never shows a left arrow with nothing to its left.
    /// </summary>
    internal void RefreshArrow()
    {
        var count = _cachedProps.Count;
        if (_currentIndex > count - 1)
        {
            _currentIndex = count - 1;
        }

        var hasLeft = _currentIndex > 0;
        if (!hasLeft)
        {
            _currentIndex = 0;
        }

        SetArrow(_arrowLeft, hasLeft);
        var hasRight = _currentIndex < count - 1;
        if (!hasRight)
        {
            _currentIndex = count - 1;
        }

        SetArrow(_arrowRight, hasRight);
    }

    /// <summary>Sets the position as it stands before a clamp, for checks of <see cref="RefreshArrow"/>.</summary>
    internal void SetIndexUnclamped(int index) => _currentIndex = index;

    internal void OnArrowLeftBtnClick() => Step(-1);

    internal void OnArrowRightBtnClick() => Step(1);

    /// <summary>Holds the shown prop, or releases it when it is the held one; nothing while the position is outside the list.</summary>
    internal void OnSelectBtnClick()
    {
        if (!IsInList(_currentIndex))
        {
            return;
        }

        var row = _cachedProps[_currentIndex];
        var props = Visitor.PropMgr;
        if (props.HoldingPropID == row.ID)
        {
            props.CancelHoldProp();
            return;
        }

        Visitor.Audio?.Sound.Play(AudioConst.PropClickAudio);
        props.HoldProp(row.ID);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        _icon = ScreenParts.Require<Image>(this, collector, IconPath);
        _hand = ScreenParts.Require<Image>(this, collector, HandPath);
        _selectBtn = ScreenParts.AddClickListener(this, collector, SelectPath, OnSelectBtnClick);
        _arrowLeft = ScreenParts.AddClickListener(this, collector, ArrowLeftPath, OnArrowLeftBtnClick);
        _arrowRight = ScreenParts.AddClickListener(this, collector, ArrowRightPath, OnArrowRightBtnClick);
        _hand?.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Disable();
        base.OnDestroy();
    }

    private static void SetArrow(TarnUIButton? arrow, bool shown)
    {
        if (arrow is null)
        {
            return;
        }

        arrow.isEnabled = shown;
        arrow.sceneObject.SetActive(shown);
    }

    private bool IsInList(int index) => index >= 0 && index < _cachedProps.Count;

    private void RefreshPropList() => Visitor.PropMgr.BackpackProps(_cachedProps);

    /// <summary>Clamps, then hides the bar when the position is outside the list, or loads the shown prop's icon.</summary>
    internal void Refresh()
    {
        RefreshArrow();
        if (!IsInList(_currentIndex))
        {
            Asset?.SetActive(false);
            return;
        }

        RefreshIcon(_cachedProps[_currentIndex].UIIcon).Forget();
    }

    /// <summary>Puts the icon "Icon/Prop/" + <paramref name="iconPath"/> on the slot at its native size and full alpha; a failed load leaves the slot as it was.</summary>
    private async Task RefreshIcon(string iconPath)
    {
        var sprite = await Visitor.View!.LoadIconAsync(IconRootPath + iconPath);
        if (!EngineObject.IsAlive(_icon))
        {
            return;
        }

        _icon.sprite = sprite;
        _icon.SetNativeSize();
        SetAlpha(_icon, 1f);
        _icon.sceneObject.SetActive(true);
    }

    private static void SetAlpha(Graphic graphic, float alpha)
    {
        var colour = graphic.color;
        colour.a = alpha;
        graphic.color = colour;
    }

    /// <summary>A prop was picked up: release a hold, show the newest backpack entry with the pick animation.</summary>
    private void OnGetProp(object propID)
    {
        var props = Visitor.PropMgr;
        if (props.IsHoldingProp)
        {
            props.CancelHoldProp();
        }

        RefreshPropList();
        _currentIndex = _cachedProps.Count - 1;
        if (IsInList(_currentIndex))
        {
            RefreshIcon(_cachedProps[_currentIndex].UIIcon).Forget();
        }

        RefreshArrow();
        PlayPickAnim().Forget();
    }

    /// <summary>Shows the bar, then the icon grows from 0.6 past 1.1 to 1.</summary>
    private async Task PlayPickAnim()
    {
        if (Asset is { activeSelf: false } area)
        {
            area.SetActive(true);
        }

        if (!EngineObject.IsAlive(_icon))
        {
            return;
        }

        Tween.Kill(_icon);
        var icon = _icon.transform;
        icon.localScale = new System.Numerics.Vector3(PickStartScale);
        await icon.ScaleTo(PickOvershootScale, PickGrowTime).AwaitCompletion();
        icon.ScaleTo(1f, PickSettleTime);
    }

    private void Step(int by)
    {
        var props = Visitor.PropMgr;
        if (props.IsHoldingProp)
        {
            props.CancelHoldProp();
        }

        var old = _currentIndex;
        _currentIndex += by;
        ChangeSelect(old);
    }

    /// <summary>After a step: clamps; when the position moved, the icon dims and shrinks, then the new prop's icon grows back in.</summary>
    private void ChangeSelect(int old)
    {
        RefreshArrow();
        if (_currentIndex == old || !EngineObject.IsAlive(_icon))
        {
            return;
        }

        Visitor.Audio?.Sound.Play(AudioConst.PropSwitchAudio);
        Tween.Kill(_icon);
        _icon.FadeTo(SwitchAlpha, SwitchTime);
        _icon.transform.ScaleTo(SwitchScale, SwitchTime).OnComplete(_onSwitchShrunk);
    }

    private void OnSwitchShrunk()
    {
        if (IsInList(_currentIndex))
        {
            RefreshIcon(_cachedProps[_currentIndex].UIIcon).Forget();
        }

        if (EngineObject.IsAlive(_icon))
        {
            _icon.FadeTo(1f, SwitchTime);
            _icon.transform.ScaleTo(1f, SwitchTime);
        }
    }

    /// <summary>"HoldProp": the hand shows at 1.5 and settles to 1.</summary>
    private void OnHoldProp(object propID)
    {
        _handSequence?.Kill();
        _handSequence = null;
        if (!EngineObject.IsAlive(_hand))
        {
            return;
        }

        var hand = _hand.transform;
        hand.localScale = new System.Numerics.Vector3(HoldStartScale);
        SetAlpha(_hand, 1f);
        _hand.sceneObject.SetActive(true);
        _handSequence = Tween.Sequence().Append(hand.ScaleTo(1f, HoldTime));
    }

    /// <summary>"CancelHoldProp": the hand grows to 1.3 and fades out, staying active.</summary>
    private void CancelHoldProp()
    {
        _handSequence?.Kill();
        _handSequence = null;
        if (!EngineObject.IsAlive(_hand))
        {
            return;
        }

        _handSequence = Tween.Sequence()
            .Append(_hand.transform.ScaleTo(ReleaseScale, ReleaseScaleTime))
            .Insert(ReleaseFadeDelay, _hand.FadeTo(0f, ReleaseFadeTime));
    }

    /// <summary>"UseProp": a used-up prop of the list leaves the bar; one with uses left changes nothing.</summary>
    private void OnUseProp(object payload)
    {
        if (payload is not UserPropArgs { isDestroyProp: true } args)
        {
            return;
        }

        foreach (var row in _cachedProps)
        {
            if (row.ID == args.propID)
            {
                RemoveProp(row).Forget();
                return;
            }
        }
    }

    /// <summary>The icon dims to 0.6, then the bar shows the prop now at the (clamped) position at full alpha, or hides.</summary>
    private async Task RemoveProp(PropVO removed)
    {
        if (IsInList(_currentIndex) && _cachedProps[_currentIndex].ID != removed.ID)
        {
            RefreshIcon(_cachedProps[_currentIndex].UIIcon).Forget();
        }

        if (EngineObject.IsAlive(_icon))
        {
            await _icon.FadeTo(UsedAlpha, UsedFadeTime).AwaitCompletion();
        }

        RefreshPropList();
        Refresh();
    }
}
