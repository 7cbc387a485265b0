using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>
/// One prop of the placement puzzle, dragged freely inside its frame: a step whose rectangle would
/// stick out keeps the axes that do not fit where they were, so the prop slides along the frame's
/// edge. Each enable and each drag begin hands the prop the next sorting order, so the prop dragged
/// last is drawn on top; any prop's disable starts the count again at 0.
/// </summary>
public class D1Item : DragArea
{
    private const string ItemLayer = "MiniGameItem";

    private static int _topSortingOrder = 1;
    private static EngineContext? _sortingRun;

    public SpriteRenderer? _sr;

    public Collider2D? _collider2D;

    public EPropID propID;

    /// <summary>Raised when a drag of the prop ends; the panel checks its solution then.</summary>
    public Action? OnDragEndEvent;

    /// <summary>The prop's rectangle, which must stay inside <see cref="saveAreaBorder"/>.</summary>
    public Vector2 saveArea;

    /// <summary>The rectangle's centre, from the prop's position.</summary>
    public Vector2 saveAreaOffset;

    public D1SaveAreaBorder? saveAreaBorder;

    private readonly List<Collider2D> _overlap = [];

    private D1SaveAreaTemplate _cachedSaveAreaTemplate;

    /// <summary>The props of the puzzle.</summary>
    public enum EPropID
    {
        Rockets = 0,
        PhotoFrame = 1,
        Shoe = 2,
        GamePad = 3,
        Bottle = 4,
        Gun = 5,
    }

    /// <summary>The next sorting order to hand out, shared by every prop; 1 again in a new engine run.</summary>
    public static int TopSortingOrder
    {
        get
        {
            StartAgainInANewRun();
            return _topSortingOrder;
        }

        set
        {
            StartAgainInANewRun();
            _topSortingOrder = value;
        }
    }

    /// <summary>Whether the prop's collider touches any other collider on "MiniGameItem", trigger colliders included.</summary>
    public bool IsOverlapItems()
    {
        _overlap.Clear();
        if (_collider2D is null)
        {
            return false;
        }

        var filter = new ContactFilter2D { useTriggers = true, layerMask = LayerMask.GetMask(ItemLayer) };
        return _collider2D.Overlap(filter, _overlap) > 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TakeTopSortingOrder();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TopSortingOrder = 0;
    }

    protected override void OnDragBegin()
    {
        base.OnDragBegin();
        TakeTopSortingOrder();
    }

    /// <summary>Follows the finger, held back on each axis whose step would leave the frame.</summary>
    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        var position = cachedTransform.position;
        var point = ExchangePosition(fingerPos) + (useOffset ? offset : Vector3.Zero);
        if (saveAreaBorder is not null)
        {
            _cachedSaveAreaTemplate.SaveArea = saveArea;
            _cachedSaveAreaTemplate.Center = new Vector3(point.X + saveAreaOffset.X, point.Y + saveAreaOffset.Y, point.Z);
            saveAreaBorder.IsInSaveArea(_cachedSaveAreaTemplate, out var axis);
            if (axis is ED1SaveAreaAxis.X or ED1SaveAreaAxis.Both)
            {
                point.X = position.X;
            }

            if (axis is ED1SaveAreaAxis.Y or ED1SaveAreaAxis.Both)
            {
                point.Y = position.Y;
            }
        }

        cachedTransform.position = new Vector3(point.X, point.Y, position.Z);
        OnDragMove();
    }

    protected override void OnDragEnd()
    {
        base.OnDragEnd();
        OnDragEndEvent?.Invoke();
    }

    /// <summary>A new engine run (a new headless host) starts the count at 1 again, as a new program would.</summary>
    private static void StartAgainInANewRun()
    {
        if (!EngineRun.IsCurrent(ref _sortingRun))
        {
            _topSortingOrder = 1;
        }
    }

    private void TakeTopSortingOrder()
    {
        var order = TopSortingOrder;
        if (_sr is not null)
        {
            _sr.sortingOrder = order;
        }

        TopSortingOrder = order + 1;
    }
}
