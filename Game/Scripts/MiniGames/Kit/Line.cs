using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A line between two scene objects, drawn by the line renderer on its own object. On wake it finds
/// the renderer and gives it two points at the origin (an error is logged when there is none, and
/// the line then does nothing). Every frame, and once after a scene load (the validate notice,
/// standing in for the editor), each end that has moved since it was last written is written again;
/// an end that stands still is not written twice.
/// </summary>
public class Line : BaseObject
{
    /// <summary>An end counts as moved from this squared distance on.</summary>
    private const float MovedSquared = 1e-10f;

    private const string NoRendererError = "The line has no line renderer on its object; it draws nothing.";

    public Transform? start;

    public Transform? end;

    public LineVO lineVo = new();

    private LineRenderer? _lineRenderer;

    private Vector3 _cacheStartPos;

    private Vector3 _cacheEndPos;

    /// <summary>Takes the look and the ends, and applies the look to the renderer; the points follow with the next refresh.</summary>
    public void Set(LineVO vo, Transform startPos, Transform endPos)
    {
        (lineVo, start, end) = (vo, startPos, endPos);
        if (!FindRenderer())
        {
            return;
        }

        var line = _lineRenderer!;
        line.useWorldSpace = vo.useWorldSpace;
        if (vo.material is not null)
        {
            line.sharedMaterial = vo.material;
        }

        (line.startColor, line.endColor) = (vo.color, vo.color);
        line.sortingLayerName = vo.sortingLayerName;
        line.sortingOrder = vo.sortingOrder;
        (line.startWidth, line.endWidth) = (vo.lineWidth, vo.lineWidth);
    }

    public void ChangeColor(Color color)
    {
        if (FindRenderer())
        {
            (_lineRenderer!.endColor, _lineRenderer.startColor) = (color, color);
        }
    }

    /// <summary>Writes each end that moved since its last write to the renderer's point 0 or 1.</summary>
    public void Refresh()
    {
        if (_lineRenderer is null || !IsAlive(start) || !IsAlive(end))
        {
            return;
        }

        var startPos = start.position;
        if (Vector3.DistanceSquared(startPos, _cacheStartPos) >= MovedSquared)
        {
            _lineRenderer.SetPosition(0, startPos);
            _cacheStartPos = startPos;
        }

        var endPos = end.position;
        if (Vector3.DistanceSquared(endPos, _cacheEndPos) >= MovedSquared)
        {
            _lineRenderer.SetPosition(1, endPos);
            _cacheEndPos = endPos;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!FindRenderer())
        {
            Log.Error(NoRendererError, this);
        }
    }

    protected override void Update() => Refresh();

    protected override void OnValidate()
    {
        if (IsAlive(start) && IsAlive(end) && FindRenderer())
        {
            Refresh();
        }
    }

    /// <summary>Looks the renderer up when it is missing; a renderer found starts with two points at the origin, as the caches say.</summary>
    private bool FindRenderer()
    {
        if (_lineRenderer is not null)
        {
            return true;
        }

        _lineRenderer = GetComponent<LineRenderer>();
        if (_lineRenderer is null)
        {
            return false;
        }

        _lineRenderer.positionCount = 2;
        _lineRenderer.SetPosition(0, Vector3.Zero);
        _lineRenderer.SetPosition(1, Vector3.Zero);
        (_cacheStartPos, _cacheEndPos) = (Vector3.Zero, Vector3.Zero);
        return true;
    }
}
