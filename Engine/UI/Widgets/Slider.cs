using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing and dragging
/// along the control. The fill rectangle stretches from the start to the value and the handle sits
/// at the value, both inside their parents. <see cref="onValueChanged"/> is raised only when the
/// value really changes; <see cref="SetValueWithoutNotify"/> raises nothing.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    private Direction way = Direction.LeftToRight;
    private Vector2 grabOffset;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public EventList<float> onValueChanged { get; set; } = new();

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Placed at the value within its parent.</summary>
    public RectTransform? handleRect { get; set; }

    public Direction direction
    {
        get => way;
        set
        {
            way = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Refit();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Refit();
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Refit();
        }
    }

    /// <summary>Kept within [<see cref="minValue"/>, <see cref="maxValue"/>].</summary>
    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from <see cref="minValue"/> (0) to <see cref="maxValue"/> (1).</summary>
    public float normalizedValue
    {
        get => min == max ? 0f : Mathf.InverseLerp(min, max, current);
        set => this.value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerButton.Left || !IsInteractable())
        {
            return;
        }

        var camera = eventData.pressEventCamera;
        grabOffset = Vector2.Zero;
        if (handleRect is { } handle && RectTransformUtility.RectangleContainsScreenPoint(handle, eventData.position, camera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handle, eventData.position, camera, out var onHandle))
        {
            grabOffset = onHandle - handle.rect.center;
        }

        UpdateDrag(eventData.position, camera);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
        {
            UpdateDrag(eventData.position, eventData.pressEventCamera);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    protected override void OnEnable() => UpdateVisuals();

    private bool Reversed => way is Direction.RightToLeft or Direction.TopToBottom;

    private int Axis => way is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    /// <summary>Sets the value from the pointer's place along the handle's (or else the fill's) parent rectangle.</summary>
    private void UpdateDrag(Vector2 screenPoint, Camera? camera)
    {
        var track = (handleRect?.parent ?? fillRect?.parent) as RectTransform;
        if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, camera, out var local))
        {
            return;
        }

        var area = track.rect;
        var along = Axis == 0 ? (local.X - grabOffset.X - area.xMin) / area.width : (local.Y - grabOffset.Y - area.yMin) / area.height;
        if (float.IsFinite(along))
        {
            normalizedValue = Reversed ? 1f - Mathf.Clamp01(along) : Mathf.Clamp01(along);
        }
    }

    private void Set(float input, bool notify)
    {
        var clamped = Math.Clamp(input, Math.Min(min, max), Math.Max(min, max));
        if (whole)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == current)
        {
            return;
        }

        current = clamped;
        UpdateVisuals();
        if (notify && this.Raises())
        {
            onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>After a change of range or rounding: the value is brought inside (telling listeners if it moves) and the visuals follow the new range.</summary>
    private void Refit()
    {
        Set(current, notify: true);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        var fraction = normalizedValue;
        if (IsAlive(fillRect))
        {
            var (low, high) = Reversed ? (1f - fraction, 1f) : (0f, fraction);
            fillRect!.anchorMin = WithAxis(fillRect.anchorMin, low);
            fillRect.anchorMax = WithAxis(fillRect.anchorMax, high);
        }

        if (IsAlive(handleRect))
        {
            var at = Reversed ? 1f - fraction : fraction;
            handleRect!.anchorMin = WithAxis(handleRect.anchorMin, at);
            handleRect.anchorMax = WithAxis(handleRect.anchorMax, at);
        }
    }

    private Vector2 WithAxis(Vector2 anchor, float value) => Axis == 0 ? new Vector2(value, anchor.Y) : new Vector2(anchor.X, value);
}
