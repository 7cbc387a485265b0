/*
 * Reads the minimum or preferred size of its own rectangle from LayoutUtility and writes it back,
 * one axis per call, before groups on the same object place children in it.
 */
namespace Engine;

/// <summary>Sizes its own rectangle to what its content asks for, per axis.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public ContentSizeFitter()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode fit)
    {
        if (fit == FitMode.Unconstrained || transform is not RectTransform rect)
        {
            return;
        }

        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        // The cast works because Axis numbers horizontal 0 and vertical 1, like the axis argument;
        // stretched anchors stay, as only sizeDelta absorbs the difference.
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
