using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll rectangle: its <see cref="content"/> moves inside the <see cref="viewport"/> (this
/// object's rectangle when unset) by dragging and by the mouse wheel, along the allowed axes, kept
/// inside the viewport when movement is clamped. Normalised positions run from 0 (left, bottom) to
/// 1 (right, top). <see cref="onValueChanged"/> is raised only when the position really changes.
/// It handles the drag events itself, so a child can forward its drags here.
/// </summary>
public class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Content moves smaller than this (in content units) are no move.</summary>
    private const float Stillness = 0.01f;

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;
    private Vector2? reported;

    public enum MovementType
    {
        Unrestricted = 0,
        Clamped = 2,
    }

    protected ScrollView()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    public RectTransform? content { get; set; }

    /// <summary>The visible area the content moves in; this object's rectangle when null.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Clamped;

    /// <summary>Content units moved per step of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 30f;

    public EventList<Vector2> onValueChanged { get; set; } = new();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform View => IsAlive(viewport) ? viewport! : (RectTransform)transform;

    private bool CanMove => isActiveAndEnabled && IsAlive(content);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    /// <summary>The content follows the pointer from where it went down, so the drag threshold is not lost.</summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !CanMove
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.pressPosition, eventData.pressEventCamera, out pointerStart))
        {
            return;
        }

        contentStart = content!.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerButton.Left || !CanMove
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, eventData.pressEventCamera, out var now))
        {
            return;
        }

        MoveContentTo(contentStart + now - pointerStart);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            dragging = false;
        }
    }

    /// <summary>The wheel moves the content down when turned away from the user, showing what is above.</summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!CanMove)
        {
            return;
        }

        var delta = eventData.scrollDelta;
        delta.Y = -delta.Y;
        if (vertical && !horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (horizontal && !vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        MoveContentTo(content!.anchoredPosition + delta * scrollSensitivity);
    }

    protected override void OnEnable() => reported = null;

    protected override void OnDisable() => dragging = false;

    /// <summary>Keeps the content inside after outside changes (its size, the viewport's) and reports the move.</summary>
    protected override void LateUpdate()
    {
        if (CanMove)
        {
            reported ??= normalizedPosition;
            Settle();
        }
    }

    private void MoveContentTo(Vector2 position)
    {
        reported ??= normalizedPosition;
        var now = content!.anchoredPosition;
        var target = new Vector2(horizontal ? position.X : now.X, vertical ? position.Y : now.Y);
        if (Vector2.Distance(target, now) >= Stillness)
        {
            content.anchoredPosition = target;
        }

        Settle();
    }

    private void Settle()
    {
        if (movementType == MovementType.Clamped)
        {
            var offset = ClampOffset();
            if (offset.Length() >= Stillness)
            {
                content!.anchoredPosition += offset;
            }
        }

        var position = normalizedPosition;
        var last = reported ?? position;
        reported = position;
        if (Vector2.Distance(last, position) >= 1e-5f && this.Raises())
        {
            onValueChanged.Invoke(position);
        }
    }

    private float Normalized(int axis)
    {
        if (!IsAlive(content))
        {
            return 0f;
        }

        var (view, bounds) = Bounds();
        var range = Size(bounds, axis) - Size(view, axis);
        if (range <= 0f)
        {
            return Min(view, axis) > Min(bounds, axis) + Stillness ? 1f : 0f;
        }

        return (Min(view, axis) - Min(bounds, axis)) / range;
    }

    private void SetNormalized(float value, int axis)
    {
        if (!IsAlive(content))
        {
            return;
        }

        if (movementType == MovementType.Clamped)
        {
            value = Mathf.Clamp01(value);
        }

        reported ??= normalizedPosition;
        var (view, bounds) = Bounds();
        var range = Size(bounds, axis) - Size(view, axis);
        var change = Min(view, axis) - value * range - Min(bounds, axis);
        if (MathF.Abs(change) >= Stillness)
        {
            var position = content!.anchoredPosition;
            content.anchoredPosition = axis == 0 ? position with { X = position.X + change } : position with { Y = position.Y + change };
        }

        Settle();
    }

    /// <summary>How far the content must move to cover the viewport (or, when smaller, to stay where its pivot puts it).</summary>
    private Vector2 ClampOffset()
    {
        var (view, bounds) = Bounds();
        return new Vector2(ClampOffset(view, bounds, 0), ClampOffset(view, bounds, 1));
    }

    private float ClampOffset(Rect view, Rect bounds, int axis)
    {
        var low = Min(bounds, axis);
        var high = low + Size(bounds, axis);
        var excess = Size(view, axis) - Size(bounds, axis);
        if (excess > 0f)
        {
            var pivot = axis == 0 ? content!.pivot.X : content!.pivot.Y;
            low -= excess * pivot;
            high += excess * (1f - pivot);
        }

        if (low > Min(view, axis))
        {
            return Min(view, axis) - low;
        }

        var viewHigh = Min(view, axis) + Size(view, axis);
        return high < viewHigh ? viewHigh - high : 0f;
    }

    /// <summary>The viewport's rectangle and the content's, both in the viewport's local space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View;
        var corners = new Vector3[4];
        content!.GetWorldCorners(corners);
        var local = corners.Select(c => view.InverseTransformPoint(c)).Select(c => new Vector2(c.X, c.Y));
        return (view.rect, ScreenRects.Around(local));
    }

    private static float Min(Rect rect, int axis) => axis == 0 ? rect.xMin : rect.yMin;

    private static float Size(Rect rect, int axis) => axis == 0 ? rect.width : rect.height;
}
