using System.Numerics;
using Engine;
using Tarn.AntiAddiction.Tweening;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// A panel the pointer drags on a screen-space canvas (world units are screen pixels); let go
/// partly off the screen, it glides back in 0.2 s until its edge touches the screen's edge.
/// </summary>
public sealed class AntiDragContent : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float GlideSeconds = 0.2f;

    private RectTransform? _rectTransform;
    private Vector2 _offset;

    public RectTransform? RectTransform => _rectTransform ??= transform as RectTransform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var position = transform.position;
        _offset = new Vector2(position.X, position.Y) - eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var position = eventData.position + _offset;
        transform.position = new Vector3(position.X, position.Y, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var size = RectTransform?.sizeDelta ?? Vector2.Zero;
        var scale = transform.lossyScale;
        var position = transform.position;
        var x = Inside(position.X, size.X * scale.X * 0.5f, Screen.width);
        var y = Inside(position.Y, size.Y * scale.Y * 0.5f, Screen.height);
        AntiTweenPosition.Begin(sceneObject, GlideSeconds, new Vector3(x, y, position.Z), worldSpace: true);
    }

    /// <summary>A centre pulled back so that the half extent stays inside [0, limit].</summary>
    private static float Inside(float centre, float half, float limit)
    {
        if (centre - half < 0f)
        {
            return half;
        }

        return centre + half > limit ? limit - half : centre;
    }
}
