using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of UI objects: a rectangle placed in the parent's rectangle. Anchors (fractions of
/// the parent's rectangle) give a reference area; <see cref="sizeDelta"/> is how much bigger than
/// that area the rectangle is, <see cref="pivot"/> the point of the rectangle that sits at the anchor
/// reference point plus <see cref="anchoredPosition"/>. The local position is the stored truth: the
/// anchored position is read from it, and setters that move the anchors, the pivot or the parent's
/// rectangle keep the anchored position and sizes of the rectangles below as they were.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);

    private RectTransform()
    {
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => IsDestroyed ? default : anchorMinValue;
        set => ChangeKeepingAnchoredPosition(() => anchorMinValue = value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => IsDestroyed ? default : anchorMaxValue;
        set => ChangeKeepingAnchoredPosition(() => anchorMaxValue = value);
    }

    /// <summary>The point the rectangle turns and scales around, as a fraction of its own size.</summary>
    public Vector2 pivot
    {
        get => IsDestroyed ? default : pivotValue;
        set => ChangeKeepingAnchoredPosition(() => pivotValue = value);
    }

    /// <summary>The pivot's distance from the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => IsDestroyed ? default : AnchoredIn(ParentRectangle);
        set
        {
            if (!IsDestroyed)
            {
                PlaceAt(value, ParentRectangle);
            }
        }
    }

    /// <summary>The size minus the size of the area between the anchors.</summary>
    public Vector2 sizeDelta
    {
        get => IsDestroyed ? default : sizeDeltaValue;
        set => ChangeKeepingAnchoredPosition(() => sizeDeltaValue = value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            SetSizeAndPosition(sizeDelta - change, anchoredPosition + change * (Vector2.One - pivot));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            SetSizeAndPosition(sizeDelta + change, anchoredPosition + change * pivot);
        }
    }

    /// <summary>The rectangle in its own local space, the pivot at the origin.</summary>
    public Rect rect => IsDestroyed ? default : RectIn(ParentRectangle);

    /// <summary>Sets the size along one axis, leaving the anchors where they are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        if (IsDestroyed)
        {
            return;
        }

        var index = (int)axis;
        var spread = Component(anchorMaxValue - anchorMinValue, index) * Component(ParentRectangle.size, index);
        var delta = sizeDeltaValue;
        if (index == 0)
        {
            delta.X = size - spread;
        }
        else
        {
            delta.Y = size - spread;
        }

        sizeDelta = delta;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            corners[i] = TransformPoint(corners[i]);
        }
    }

    /// <summary>The four corners in local space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The parent's rectangle, or an empty one at the origin for a root.</summary>
    private Rect ParentRectangle => ParentRaw is RectTransform parentRect && !parentRect.IsDestroyed ? parentRect.rect : default;

    /// <summary>
    /// Places a root canvas: its values are driven by the canvas, not by its data. Children follow
    /// the new rectangle.
    /// </summary>
    internal void Drive(Vector2 size, Vector2 pivotFraction)
    {
        if (anchorMinValue == Vector2.Zero && anchorMaxValue == Vector2.Zero && pivotValue == pivotFraction && sizeDeltaValue == size)
        {
            return;
        }

        // Apart, because the change captures the arguments, and a capture costs an allocation on entry even when nothing changes.
        DriveChanged(size, pivotFraction);
    }

    private void DriveChanged(Vector2 size, Vector2 pivotFraction)
    {
        ChangeKeepingAnchoredPosition(() =>
        {
            anchorMinValue = Vector2.Zero;
            anchorMaxValue = Vector2.Zero;
            pivotValue = pivotFraction;
            sizeDeltaValue = size;
        });
    }

    private protected override void OnParentChanged(Transform? previousParent, bool worldPositionStays)
    {
        var previousRectangle = previousParent is RectTransform previousRect && !previousRect.IsDestroyed ? previousRect.rect : default;
        var oldRect = RectIn(previousRectangle);
        if (!worldPositionStays)
        {
            PlaceAt(AnchoredIn(previousRectangle), ParentRectangle);
        }

        ChildrenFollow(oldRect);
    }

    /// <summary>Runs a change of the stored values with the anchored position kept and the children following.</summary>
    private void ChangeKeepingAnchoredPosition(Action change)
    {
        if (IsDestroyed)
        {
            return;
        }

        var parentRectangle = ParentRectangle;
        var anchored = AnchoredIn(parentRectangle);
        var oldRect = RectIn(parentRectangle);
        change();
        PlaceAt(anchored, parentRectangle);
        ChildrenFollow(oldRect);
    }

    private void SetSizeAndPosition(Vector2 size, Vector2 anchored)
    {
        sizeDelta = size;
        anchoredPosition = anchored;
    }

    /// <summary>After this rectangle changed from <paramref name="oldRect"/>, each child keeps its anchored position.</summary>
    private void ChildrenFollow(Rect oldRect)
    {
        var newRect = rect;
        if (newRect == oldRect)
        {
            return;
        }

        foreach (var child in Children)
        {
            if (child is RectTransform childRect && !childRect.IsDestroyed)
            {
                childRect.FollowParent(oldRect, newRect);
            }
        }
    }

    private void FollowParent(Rect oldParentRect, Rect newParentRect)
    {
        var oldRect = RectIn(oldParentRect);
        PlaceAt(AnchoredIn(oldParentRect), newParentRect);
        ChildrenFollow(oldRect);
    }

    private Vector2 AnchoredIn(Rect parentRectangle)
    {
        var local = localPosition;
        return new Vector2(local.X, local.Y) - AnchorReference(parentRectangle);
    }

    private void PlaceAt(Vector2 anchored, Rect parentRectangle)
    {
        var point = AnchorReference(parentRectangle) + anchored;
        var local = localPosition;
        if (local.X != point.X || local.Y != point.Y)
        {
            localPosition = new Vector3(point, local.Z);
        }
    }

    /// <summary>The point between the anchors, weighted by the pivot, in the parent's local space.</summary>
    private Vector2 AnchorReference(Rect parentRectangle) =>
        parentRectangle.min + parentRectangle.size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);

    private Rect RectIn(Rect parentRectangle)
    {
        var size = parentRectangle.size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        return new Rect(-pivotValue * size, size);
    }

    private static float Component(Vector2 value, int index) => index == 0 ? value.X : value.Y;
}
