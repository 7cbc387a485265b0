using Engine;

namespace Tarn.Framework.Core.Components;

/// <summary>
/// One alpha for a screen part that mixes skeleton UI graphics and canvas groups: each skeleton
/// graphic gets a canvas group of its own that ignores the groups above it, so the one alpha set
/// here reaches it through its own colour instead.
/// </summary>
public class TarnCanvasGroup : BaseObject
{
    /// <summary>An editor value; no operation reads it.</summary>
    public float alpha = 1f;

    /// <summary>The last alpha set.</summary>
    public float currentAlpha = 1f;

    public float Alpha => currentAlpha;

    /// <summary>
    /// Gives every skeleton graphic in the object and its active descendants its own interactable
    /// group and the alpha in its colour, then sets the alpha on the first canvas group found (the
    /// object's own first, then depth-first).
    /// </summary>
    public void SetAlpha(float alpha)
    {
        currentAlpha = alpha;
        foreach (var graphic in GetComponentsInChildren<UISkeletonGraphic>())
        {
            var group = graphic.GetComponent<CanvasGroup>() ?? graphic.sceneObject.AddComponent<CanvasGroup>()!;
            group.ignoreParentGroups = true;
            group.interactable = true;
            var colour = graphic.color;
            graphic.color = new Color(colour.r, colour.g, colour.b, alpha);
        }

        if (GetComponentInChildren<CanvasGroup>() is { } first)
        {
            first.alpha = alpha;
        }
    }
}
