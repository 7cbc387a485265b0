using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Events;

namespace Tarn.Game.World.Clickables;

/// <summary>Called with the pointer event of a left-button click on a clickable.</summary>
public delegate void OnClickDelegate(PointerEventData eventData);

/// <summary>Called with the pointer event of a left-button press on a clickable.</summary>
public delegate void OnClickDownDelegate(PointerEventData eventData);

/// <summary>Called with the pointer event of a left-button release on a clickable.</summary>
public delegate void OnClickUpDelegate(PointerEventData eventData);

/// <summary>
/// Base of every scene object the player taps. Left-button clicks, presses and releases of its 2D
/// collider run the matching hook, then the matching delegate; other buttons do nothing. From its
/// start to its destruction it follows the prop hold: while a prop is held its collider is off, so
/// the tap that uses the prop reaches the prop-use areas behind it, and the hold's end gives the
/// collider back the state it had when the hold began.
/// </summary>
public class Clickable : TarnUIInput
{
    public OnClickDelegate? OnClickEvent;
    public OnClickDownDelegate? OnClickDownEvent;
    public OnClickUpDelegate? OnClickUpEvent;

    private bool _flag;
    private bool _hold;
    private Collider2D? _collider2D;

    /// <summary>Whether a prop hold is in force.</summary>
    public bool IsHolding => _hold;

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsLeftMouse(eventData))
        {
            return;
        }

        OnClick();
        OnClickEvent?.Invoke(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsLeftMouse(eventData))
        {
            return;
        }

        OnClickDown();
        OnClickDownEvent?.Invoke(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!IsLeftMouse(eventData))
        {
            return;
        }

        OnClickUp();
        OnClickUpEvent?.Invoke(eventData);
    }

    protected virtual void OnClick()
    {
    }

    protected virtual void OnClickDown()
    {
    }

    protected virtual void OnClickUp()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        _collider2D = GetComponent<Collider2D>();
        Visitor.EventCenter.AddListener<object>(EventConst.HoldProp, OnHoldProp);
        Visitor.EventCenter.AddListener(EventConst.CancelHoldProp, OnCancelHoldProp);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Visitor.EventCenter.RemoveListener<object>(EventConst.HoldProp, OnHoldProp);
        Visitor.EventCenter.RemoveListener(EventConst.CancelHoldProp, OnCancelHoldProp);
    }

    private void OnHoldProp(object propId)
    {
        if (_hold)
        {
            return;
        }

        _hold = true;
        if (_collider2D is not null)
        {
            _flag = _collider2D.enabled;
            _collider2D.enabled = false;
        }
    }

    private void OnCancelHoldProp()
    {
        if (!_hold)
        {
            return;
        }

        _hold = false;
        if (_collider2D is not null)
        {
            _collider2D.enabled = _flag;
        }
    }
}
