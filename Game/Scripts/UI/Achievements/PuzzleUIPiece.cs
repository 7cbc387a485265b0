using System.Numerics;
using Engine;
using Tarn.Game.Core.Utilities;
using Tarn.Game.UI.Widgets;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// The dragged tile of a puzzle piece. A drag lifts it (scale 1.1 over 0.3 s, drawn over its
/// siblings) and keeps its pivot inside <see cref="Boundary"/>, read once per drag. The release
/// scales it back over 0.3 s and asks the UI what lies under the pointer: over a slot whose position
/// is closer than a fifth of the tile's width, the tile glides onto it in 0.3 s and then reports the
/// slot; otherwise it stays and reports -1 at once. Only the first slot hit counts.
/// </summary>
public sealed class PuzzleUIPiece : UIDraggable
{
    public const float LiftedScale = 1.1f;
    public const float LiftSeconds = 0.3f;
    public const float GlideSeconds = 0.3f;

    /// <summary>A slot catches the tile when they lie closer than this share of the tile's width.</summary>
    public const float SnapShare = 0.2f;

    private readonly Vector3[] _corners = new Vector3[4];
    private Image? _icon;
    private RectTransform? _boundary;
    private bool _hasCorners;
    private Tween? _scaling;
    private Tween? _glide;
    private int _glideIndex = -1;

    /// <summary>A drag has started.</summary>
    public event Action? OnDragBeginEvent;

    /// <summary>A drag has ended: the slot the tile lies on, or -1.</summary>
    public event Action<int>? OnDragEndEvent;

    /// <summary>The area the tile's pivot stays in while dragged; none leaves it free.</summary>
    public RectTransform? Boundary
    {
        get => _boundary;
        set => _boundary = value;
    }

    /// <summary>The tile is gliding onto a slot and has not reported it yet.</summary>
    public bool IsGliding => _glide is { IsActive: true };

    public void SetIcon(Sprite sprite)
    {
        _icon ??= GetComponent<Image>();
        if (_icon is not null)
        {
            _icon.sprite = sprite;
        }
    }

    /// <summary>Puts a gliding tile on its slot at once and reports the slot now; nothing otherwise.</summary>
    public void FinishGlide()
    {
        if (IsGliding)
        {
            _glide!.Complete();
        }
    }

    protected override void Awake() => _icon = GetComponent<Image>();

    protected override void OnDragBegin(PointerEventData eventData)
    {
        ScaleTo(LiftedScale);
        transform.SetAsLastSibling();
        _hasCorners = EngineObject.IsAlive(_boundary);
        if (_hasCorners)
        {
            _boundary!.GetWorldCorners(_corners);
        }

        OnDragBeginEvent?.Invoke();
    }

    /// <summary>Clamps x between the left and right edges and y between the bottom and top edges, each on its own.</summary>
    protected override bool CanDrag(ref Vector3 position)
    {
        if (_hasCorners)
        {
            position.X = Math.Clamp(position.X, _corners[0].X, _corners[3].X);
            position.Y = Math.Clamp(position.Y, _corners[0].Y, _corners[2].Y);
        }

        return true;
    }

    protected override void OnDragEnd(PointerEventData eventData)
    {
        ScaleTo(1f);
        var areas = TouchUtility.PickUIOfType<PuzzleDropArea>(eventData.position);
        if (areas.Count > 0)
        {
            var area = areas[0];
            if (Vector3.Distance(area.transform.localPosition, transform.localPosition) < SnapShare * Rect.rect.width)
            {
                _glideIndex = area.index;
                _glide = transform.MoveTo(area.transform.position, GlideSeconds).OnComplete(EndGlide);
                return;
            }
        }

        OnDragEndEvent?.Invoke(-1);
    }

    private void ScaleTo(float scale)
    {
        _scaling?.Kill();
        _scaling = transform.ScaleTo(scale, LiftSeconds);
    }

    private void EndGlide()
    {
        _glide = null;
        OnDragEndEvent?.Invoke(_glideIndex);
    }
}
