using System.Collections;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// A button over a scene collider. It keeps a set of state flags (hover, pressed, disabled) and
/// shows one state made of them: disabled over pressed over hover, else normal. Every change of
/// the shown state reaches <see cref="OnSetStateHandle"/>, where a subclass changes what is drawn.
/// Pointer enter and exit, down and up (not with the right or middle button) drive the flags, the
/// effects and the event lists; a click raises <see cref="onClick"/>. The button counts as enabled
/// through its collider, so a button without any collider is always disabled and ignores input.
/// On enable the shown state is worked out again; disabling the component keeps the flags.
/// </summary>
public abstract class BaseTarnUIButton : TarnUIInput
{
    public enum State
    {
        Normal = 0,
        Hover = 1,
        Pressed = 2,
        Disabled = 3,
    }

    private const string FakeDownRoutine = "FakeDownHandle";

    private const float FakeDownSeconds = 0.25f;

    private static PerRun<BaseTarnUIButton> _current;

    public EventList onClick = new();

    public EventList onPressDown = new();

    public EventList onPressUp = new();

    public EventList onHoverIn = new();

    public EventList onHoverOut = new();

    /// <summary>The effects this button drives; when left empty, every effect on the button's own object, collected on first use.</summary>
    public BaseTarnButtonEffect[] buttonEffects = [];

    protected bool mInitDone;

    /// <summary>The state flags: state n is the bit 1 shifted left by n - 1 (so normal is bit 31, never consulted).</summary>
    protected int buttonState;

    /// <summary>The shown state last reported to <see cref="OnSetStateHandle"/>.</summary>
    protected State mBtnState = State.Normal;

    /// <summary>
    /// The button whose event list runs right now, null when none does; while it is set, clicks are
    /// ignored. A new engine run starts with none.
    /// </summary>
    public static BaseTarnUIButton? current => _current.Value;

    /// <summary>
    /// Reading: false when the component is disabled; true with an enabled 3D collider; else whether
    /// its 2D collider is enabled; false with neither. Setting a different value switches the 3D
    /// collider, else the 2D one, and changes every button on the object to normal or disabled; with
    /// neither collider only the component's enabled flag changes.
    /// </summary>
    public bool isEnabled
    {
        get
        {
            if (!enabled)
            {
                return false;
            }

            if (GetComponent<Collider>() is { enabled: true })
            {
                return true;
            }

            return GetComponent<Collider2D>() is { } flat && flat.enabled;
        }

        set
        {
            if (value == isEnabled)
            {
                return;
            }

            if (!SwitchCollider(value))
            {
                enabled = value;
                return;
            }

            foreach (var button in GetComponents<BaseTarnUIButton>())
            {
                button.ChangeState(value ? State.Normal : State.Disabled, false);
            }
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (IsLeftOrTouch(eventData))
        {
            OnHover(true);
        }
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (IsLeftOrTouch(eventData))
        {
            OnHover(false);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsLeftOrTouch(eventData))
        {
            OnPress(true);
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (IsLeftOrTouch(eventData))
        {
            OnPress(false);
        }
    }

    /// <summary>Raises <see cref="onClick"/>, unless another event list runs, the button is disabled or the button is right or middle. Changes no flag.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (current is not null || !isEnabled || !IsLeftOrTouch(eventData))
        {
            return;
        }

        InitIfNeeded();
        Raise(onClick);
    }

    /// <summary>When enabled: the effects hover or leave, the hover flag follows, then <see cref="onHoverIn"/> or <see cref="onHoverOut"/>.</summary>
    public void OnHover(bool isOver)
    {
        InitIfNeeded();
        if (!isEnabled)
        {
            return;
        }

        foreach (var effect in buttonEffects)
        {
            effect?.OnHover(isOver);
        }

        SetFlag(State.Hover, isOver);
        Raise(isOver ? onHoverIn : onHoverOut);
    }

    /// <summary>When enabled: the effects press or release, the pressed flag follows, then <see cref="onPressDown"/> or <see cref="onPressUp"/>.</summary>
    public void OnPress(bool isPressed)
    {
        InitIfNeeded();
        if (!isEnabled)
        {
            return;
        }

        var isHover = HasState(State.Hover);
        foreach (var effect in buttonEffects)
        {
            effect?.OnPress(isPressed, isHover);
        }

        SetFlag(State.Pressed, isPressed);
        Raise(isPressed ? onPressDown : onPressUp);
    }

    /// <summary>
    /// Shows the button pressed for 0.25 seconds of game time (restarting the wait when it runs),
    /// without effects or event lists. Only while playing, on an enabled button of an active object.
    /// </summary>
    public void FakeDown()
    {
        if (!Application.isPlaying || !isActiveAndEnabled)
        {
            return;
        }

        InitIfNeeded();
        StopRoutine(FakeDownRoutine);
        StartRoutine(FakeDownRoutine, FakeDownHandle());
    }

    /// <summary>Clears every flag, then sets the one of <paramref name="state"/>.</summary>
    protected void ChangeState(State state, bool immediate)
    {
        buttonState = 0;
        AddState(state, immediate);
    }

    protected void AddState(State state, bool immediate)
    {
        if (!HasState(state))
        {
            buttonState = TarnTool.BitAdd(buttonState, (int)state);
            OnUpdateState(immediate);
        }
    }

    protected void RemoveState(State state, bool immediate)
    {
        if (HasState(state))
        {
            buttonState = TarnTool.BitDel(buttonState, (int)state);
            OnUpdateState(immediate);
        }
    }

    protected bool HasState(State state) => TarnTool.BitCheck(buttonState, (int)state);

    protected void CleanState(bool immediate)
    {
        buttonState = 0;
        OnUpdateState(immediate);
    }

    /// <summary>Works out the shown state from the flags and reports it when it changed, or always with <paramref name="force"/>.</summary>
    protected void OnUpdateState(bool immediate, bool force = false)
    {
        var shown = HasState(State.Disabled) ? State.Disabled
            : HasState(State.Pressed) ? State.Pressed
            : HasState(State.Hover) ? State.Hover
            : State.Normal;
        if (shown != mBtnState || force)
        {
            mBtnState = shown;
            OnSetStateHandle(shown, immediate);
        }
    }

    /// <summary>Marks the button set up; collects the effects on its object when none were given.</summary>
    protected void OnInit()
    {
        mInitDone = true;
        if (buttonEffects.Length == 0)
        {
            buttonEffects = GetComponents<BaseTarnButtonEffect>();
        }
    }

    /// <summary>The shown state changed; <paramref name="immediate"/> asks for no transition.</summary>
    protected virtual void OnSetStateHandle(State state, bool immediate)
    {
    }

    protected override void OnEnable()
    {
        InitIfNeeded();
        if (isEnabled)
        {
            OnUpdateState(true);
        }
        else
        {
            AddState(State.Disabled, true);
        }
    }

    private static bool IsLeftOrTouch(PointerEventData eventData) => !IsRightMouse(eventData) && !IsMiddleMouse(eventData);

    private void InitIfNeeded()
    {
        if (!mInitDone)
        {
            OnInit();
        }
    }

    private void SetFlag(State state, bool on)
    {
        if (on)
        {
            AddState(state, false);
        }
        else
        {
            RemoveState(state, false);
        }
    }

    /// <summary>Switches the 3D collider, else the 2D one; false when the object has neither.</summary>
    private bool SwitchCollider(bool on)
    {
        if (GetComponent<Collider>() is { } solid)
        {
            solid.enabled = on;
            return true;
        }

        if (GetComponent<Collider2D>() is { } flat)
        {
            flat.enabled = on;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Runs the list with this button as <see cref="current"/>. The previous value comes back in a
    /// finally, so a list that throws cannot leave every button ignoring clicks, and a list run
    /// from inside another keeps the outer one's guard.
    /// </summary>
    private void Raise(EventList list)
    {
        var outer = _current.Value;
        _current.Value = this;
        try
        {
            list.Invoke();
        }
        finally
        {
            _current.Value = outer;
        }
    }

    private IEnumerator FakeDownHandle()
    {
        AddState(State.Pressed, true);
        yield return new WaitSeconds(FakeDownSeconds);
        RemoveState(State.Pressed, true);
    }
}
