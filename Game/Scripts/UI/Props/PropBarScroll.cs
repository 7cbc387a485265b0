using System.Numerics;
using Engine;

namespace Tarn.Game.UI.Props;

/// <summary>
/// The sideways drag of a <see cref="PropBarLayout"/> row, on an object that receives drags over
/// it. Each drag event moves the row by the pointer's horizontal movement (screen pixels, in the
/// row's canvas units) while the row's edge on the far side is still beyond its screen margin:
/// dragging left while its right edge lies right of <see cref="rightSpace"/> pixels inside the
/// screen's right border, dragging right while its left edge lies left of <see cref="leftSpace"/>
/// pixels inside the left border. Edges are measured through the camera of the row's own canvas
/// (none for an overlay canvas). Beginning and ending a drag do nothing.
/// </summary>
public class PropBarScroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The row it moves.</summary>
    public PropBarLayout? layout;

    /// <summary>Screen margin on the left, in pixels.</summary>
    public float leftSpace = 100f;

    /// <summary>Screen margin on the right, in pixels.</summary>
    public float rightSpace = 100f;

    private readonly Vector3[] _corners = new Vector3[4];

    public virtual void OnDrag(PointerEventData eventData)
    {
        var dx = eventData.delta.X;
        if (layout?.RectTransform is not { } row || !CanScroll(dx < 0f))
        {
            return;
        }

        var canvas = row.GetComponentInParent<Canvas>();
        var scale = canvas is null ? 1f : canvas.scaleFactor;
        var local = row.localPosition;
        row.localPosition = new Vector3(local.X + dx / scale, local.Y, local.Z);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>
    /// Whether the row may move left (<paramref name="isLeft"/>) or right: its bottom-right corner
    /// still right of the right margin, or its bottom-left corner still left of the left margin.
    /// </summary>
    public bool CanScroll(bool isLeft)
    {
        if (layout?.RectTransform is not { } row)
        {
            return false;
        }

        row.GetWorldCorners(_corners);
        var camera = CanvasCamera(row);
        var x = RectTransformUtility.WorldToScreenPoint(camera, isLeft ? _corners[3] : _corners[0]).X;
        var screenWidth = camera is null ? Screen.width : camera.pixelWidth;
        return isLeft ? x > screenWidth - rightSpace : x < leftSpace;
    }

    /// <summary>The camera that puts the row's canvas on the screen; null for an overlay canvas.</summary>
    private static Camera? CanvasCamera(RectTransform row)
    {
        var canvas = row.GetComponentInParent<Canvas>()?.rootCanvas;
        return canvas is null || canvas.renderMode == RenderMode.ScreenSpaceOverlay || !EngineObject.IsAlive(canvas.worldCamera)
            ? null
            : canvas.worldCamera;
    }
}
