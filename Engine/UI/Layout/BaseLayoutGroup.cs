using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the components that place the children of their object. The children taken are the
/// active rectangle children that do not ignore layout, in sibling order; the group's own sizes
/// for the layout above it are its totals.
/// </summary>
public abstract class BaseLayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> rectChildren = new();
    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    protected BaseLayoutGroup()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>Space inside the edges that children are not placed in.</summary>
    public RectOffset padding { get; set; } = new();

    /// <summary>Where the children go when they do not fill the rectangle.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public float minWidth => totalMin.X;

    public float preferredWidth => totalPreferred.X;

    public float flexibleWidth => totalFlexible.X;

    public float minHeight => totalMin.Y;

    public float preferredHeight => totalPreferred.Y;

    public float flexibleHeight => totalFlexible.Y;

    public int layoutPriority => 0;

    protected RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The children this group places, as found by the last horizontal input pass.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in transform.Children)
        {
            if (child is RectTransform rect && rect.sceneObject.activeInHierarchy && !LayoutUtility.IsIgnored(rect))
            {
                rectChildren.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float TotalMin(int axis) => axis == 0 ? totalMin.X : totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            (totalMin.X, totalPreferred.X, totalFlexible.X) = (min, preferred, flexible);
        }
        else
        {
            (totalMin.Y, totalPreferred.Y, totalFlexible.Y) = (min, preferred, flexible);
        }
    }

    /// <summary>0 left or top, 0.5 centre, 1 right or bottom, as <see cref="childAlignment"/> says for the axis.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.FromTop();

    protected float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>Where children that need <paramref name="requiredSpaceWithoutPadding"/> start, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + Padding(axis);
        var surplus = Size(rectTransform.rect.size, axis) - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts a child <paramref name="position"/> from the left (or top) edge with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var delta = child.sizeDelta;
        child.sizeDelta = axis == 0 ? new Vector2(size, delta.Y) : new Vector2(delta.X, size);
        SetChildAlongAxis(child, axis, position);
    }

    /// <summary>Puts a child <paramref name="position"/> from the left (or top) edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        var anchor = axis == 0 ? 0f : 1f;
        var min = child.anchorMin;
        var max = child.anchorMax;
        child.anchorMin = axis == 0 ? new Vector2(anchor, min.Y) : new Vector2(min.X, anchor);
        child.anchorMax = axis == 0 ? new Vector2(anchor, max.Y) : new Vector2(max.X, anchor);
        var size = Size(child.sizeDelta, axis);
        var anchored = child.anchoredPosition;
        if (axis == 0)
        {
            anchored.X = position + size * child.pivot.X;
        }
        else
        {
            anchored.Y = -position - size * (1f - child.pivot.Y);
        }

        child.anchoredPosition = anchored;
    }

    protected static float Size(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;
}
