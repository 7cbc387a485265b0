using System.Numerics;
using Engine;

namespace Tarn.Game.UI.Props;

/// <summary>
/// An element of a <see cref="PropBarLayout"/> row: its rectangle, taken when the engine wakes it,
/// and the place the layout last computed for it, which its moves head for.
/// </summary>
public class LayoutItem : Behaviour
{
    private RectTransform? _rectTransform;
    private Vector2 _targetPosition;

    /// <summary>The element's own rectangle; null before its wake.</summary>
    public RectTransform? RectTransform => _rectTransform;

    /// <summary>The local position in the row that the layout last gave it.</summary>
    public Vector2 TargetPosition
    {
        get => _targetPosition;
        set => _targetPosition = value;
    }

    protected override void Awake() => _rectTransform = transform as RectTransform;
}
