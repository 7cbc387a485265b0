using System.Numerics;
using Engine;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// Anchors its rectangle by the screen's orientation when the engine starts it: the horizontal
/// anchors on a screen wider than high, the vertical ones otherwise (while the application is not
/// playing, the stored <see cref="isHorizontal"/> decides).
/// </summary>
public sealed class AntiUIAutoFix : Behaviour
{
    public AnchorData horizontalData = new();
    public AnchorData verticalData = new();
    public bool isHorizontal = true;

    protected override void Start()
    {
        if (Application.isPlaying)
        {
            isHorizontal = Screen.width > Screen.height;
        }

        if (transform is RectTransform rect)
        {
            var anchors = isHorizontal ? horizontalData : verticalData;
            rect.anchorMin = anchors.anchorMin;
            rect.anchorMax = anchors.anchorMax;
        }
    }

    /// <summary>Anchors in the parent's unit space.</summary>
    [Serializable]
    public sealed class AnchorData
    {
        public Vector2 anchorMin;
        public Vector2 anchorMax;
    }
}
