/*
 * Answers size queries by scanning the components of one object on every call, with nothing cached
 * here. The per-axis methods, where axis 0 is width and any other value height, all end in
 * GetLayoutProperty, which settles competing answers. Layout groups report totals stored by their
 * input pass, so that pass has to run before their sizes are read.
 */
namespace Engine;

/// <summary>
/// The sizes the layout sees for one rectangle: among the enabled layout elements of its object the
/// highest priority answers, and of equal priorities the largest answer counts.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>Never less than the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.minWidth, 0f);

    /// <summary>
    /// Minimum and preferred are resolved separately and may come from different components: a
    /// LayoutElement with minWidth 80 beside an Image 50 wide gives 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetMinWidth(rect), GetLayoutProperty(rect, e => e.preferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.minHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetMinHeight(rect), GetLayoutProperty(rect, e => e.preferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleHeight, 0f);

    public static float GetLayoutProperty(RectTransform? rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        if (rect is null || rect.IsDestroyed)
        {
            return 0f;
        }

        var value = defaultValue;
        var priority = int.MinValue;
        foreach (var component in rect.sceneObject.Components)
        {
            if (component is not ILayoutElement element || component is Behaviour { isActiveAndEnabled: false } || component.IsDestroyed)
            {
                continue;
            }

            var answer = property(element);
            // A negative answer is skipped before its priority is looked at, so an element without
            // an opinion can't hide one of lower priority.
            if (answer < 0f)
            {
                continue;
            }

            // A higher priority replaces the value even with a smaller answer: an Image (priority
            // 0) answering 200 and a LayoutElement (priority 1) answering 50 give 50, in either
            // component order.
            if (element.layoutPriority > priority)
            {
                value = answer;
                priority = element.layoutPriority;
            }
            else if (element.layoutPriority == priority && answer > value)
            {
                value = answer;
            }
        }

        return value;
    }

    /// <summary>Whether a layout group leaves this child out.</summary>
    internal static bool IsIgnored(RectTransform rect)
    {
        foreach (var component in rect.sceneObject.Components)
        {
            // A disabled or inactive ignorer doesn't count, so its rectangle is placed by the
            // group again.
            if (component is ILayoutIgnorer { ignoreLayout: true } && component is Behaviour { isActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
