using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Framework.Modules.UIModule.Widgets;

/// <summary>
/// A progress bar the pointer sets. At its start it puts a <see cref="UIEventListener"/> on its own
/// object (which needs a collider of its own to be hit, apart from the measuring background's):
/// pressing, dragging and releasing there sets the value under the finger. When the thumb has a
/// collider, the thumb gets a listener too: pressing it keeps the offset between the value and the
/// finger, so dragging moves the thumb without a jump. Only the left button or a touch counts, and
/// nothing counts while <see cref="ControlEnable"/> is off; pans also need the component enabled
/// and the slider's collider on.
/// </summary>
public class TarnUISlider : TarnUIProgressBar
{
    public EventList onPress = new();

    public EventList onRelease = new();

    /// <summary>Raised on every drag event, not only the first.</summary>
    public EventList onDragStart = new();

    public EventList onDragEnd = new();

    /// <summary>The value offset between the thumb and the finger, kept from the press on the thumb.</summary>
    protected float mOffset;

    public bool controlEnable = true;

    public TarnUISlider() => currentValue = 1f;

    /// <summary>While false, pointer input and pans are ignored.</summary>
    public bool ControlEnable
    {
        get => controlEnable;
        set => controlEnable = value;
    }

    /// <summary>The enabled flag of the slider object's 3D collider, else of its 2D collider; false with neither.</summary>
    public bool isColliderEnabled
    {
        get
        {
            if (GetComponent<Collider>() is { } solid)
            {
                return solid.enabled;
            }

            return GetComponent<Collider2D>() is { } flat && flat.enabled;
        }
    }

    public void ExcutePressEvent() => onPress.Invoke();

    public void ExcuteReleaseEvent() => onRelease.Invoke();

    public void ExcuteDragStartEvent() => onDragStart.Invoke();

    public void ExcuteDragEndEvent() => onDragEnd.Invoke();

    public override void OnPan(Vector2 delta)
    {
        if (enabled && isColliderEnabled && controlEnable)
        {
            base.OnPan(delta);
        }
    }

    /// <summary>The bar's start, then the listeners on the slider's object and, when it has a collider, on the thumb's.</summary>
    protected override void OnReadyStart()
    {
        base.OnReadyStart();
        var own = UIEventListener.Get(sceneObject);
        own.onPressDown += OnBackgroundPressDown;
        own.onPressUp += OnBackgroundPressUp;
        own.onDrag += OnBackgroundDrag;
        own.onDragEnd += OnDragEnd;
        if (IsAlive(thumb) && (thumb.GetComponent<Collider>() is not null || thumb.GetComponent<Collider2D>() is not null))
        {
            var grip = UIEventListener.Get(thumb.sceneObject);
            grip.onPressDown += OnThumbPressDown;
            grip.onPressUp += OnThumbPressUp;
            grip.onDrag += OnThumbDrag;
            grip.onDragEnd += OnDragEnd;
        }
    }

    private bool Takes(PointerEventData eventData) => controlEnable && IsLeftMouse(eventData);

    private void OnBackgroundPressDown(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            Set(ScreenToValue(eventData.position), true);
            ExcutePressEvent();
        }
    }

    private void OnBackgroundPressUp(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            Set(ScreenToValue(eventData.position), true);
            Released();
        }
    }

    private void OnBackgroundDrag(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            Set(ScreenToValue(eventData.position), true);
            ExcuteDragStartEvent();
        }
    }

    private void OnThumbPressDown(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            mOffset = value - ScreenToValue(eventData.position);
            ExcutePressEvent();
        }
    }

    private void OnThumbPressUp(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            Released();
        }
    }

    private void OnThumbDrag(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            Set(mOffset + ScreenToValue(eventData.position), true);
            ExcuteDragStartEvent();
        }
    }

    private void OnDragEnd(SceneObject _, PointerEventData eventData)
    {
        if (Takes(eventData))
        {
            ExcuteDragEndEvent();
        }
    }

    private void Released()
    {
        onDragFinished?.Invoke();
        ExcuteReleaseEvent();
    }
}
