namespace Engine;

/// <summary>
/// Places the children in one row or column: along the line each child gets its minimum size, then
/// a share towards its preferred size, then a share of what is left by flexible size; across the
/// line it fills the space up to its preferred size (or all of it when flexible).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : BaseLayoutGroup
{
    /// <summary>Space between neighbouring children along the line.</summary>
    public float spacing { get; set; }

    public bool childForceExpandWidth { get; set; } = true;

    public bool childForceExpandHeight { get; set; } = true;

    /// <summary>Whether the group sets the children's widths (otherwise only their positions).</summary>
    public bool childControlWidth { get; set; } = true;

    /// <summary>Whether the group sets the children's heights (otherwise only their positions).</summary>
    public bool childControlHeight { get; set; } = true;

    /// <summary>Sums along the line and takes the largest across it.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = Padding(axis);
        var (controlSize, forceExpand) = Flags(axis);
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        var across = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, controlSize, forceExpand);
            if (across)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Size(rectTransform.rect.size, axis);
        var (controlSize, forceExpand) = Flags(axis);
        var alignment = AlignmentOnAxis(axis);
        if (isVertical ^ (axis == 1))
        {
            PlaceAcross(axis, size, controlSize, forceExpand, alignment);
        }
        else
        {
            PlaceAlong(axis, size, controlSize, forceExpand, alignment);
        }
    }

    private void PlaceAcross(int axis, float size, bool controlSize, bool forceExpand, float alignment)
    {
        var innerSize = size - Padding(axis);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, controlSize, forceExpand);
            var required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
            var start = GetStartOffset(axis, required);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, start, required);
            }
            else
            {
                SetChildAlongAxis(child, axis, start + (required - Size(child.sizeDelta, axis)) * alignment);
            }
        }
    }

    private void PlaceAlong(int axis, float size, bool controlSize, bool forceExpand, float alignment)
    {
        var position = (float)(axis == 0 ? padding.left : padding.top);
        var flexibleShare = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                position = GetStartOffset(axis, TotalPreferred(axis) - Padding(axis));
            }
            else
            {
                flexibleShare = surplus / TotalFlexible(axis);
            }
        }

        var minToPreferred = TotalMin(axis) == TotalPreferred(axis)
            ? 0f
            : Mathf.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, controlSize, forceExpand);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                SetChildAlongAxis(child, axis, position + (childSize - Size(child.sizeDelta, axis)) * alignment);
            }

            position += childSize + spacing;
        }
    }

    private (bool ControlSize, bool ForceExpand) Flags(int axis) =>
        axis == 0 ? (childControlWidth, childForceExpandWidth) : (childControlHeight, childForceExpandHeight);

    /// <summary>A child whose size the group does not control counts with its own size and no flexibility.</summary>
    private static (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand)
    {
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = Size(child.sizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }

        return (min, preferred, forceExpand ? Math.Max(flexible, 1f) : flexible);
    }
}
