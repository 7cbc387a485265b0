using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Game.MiniGames;

/// <summary>
/// An object dragged by the finger along the axes of <see cref="movement"/>, z kept. The begin places
/// the free axes on the finger (plus the grab distance with <see cref="useOffset"/>) without bounds;
/// every move then clamps to <see cref="maxPos"/> and after that to <see cref="minPos"/>, read at each
/// move, so the lower bound wins when the two cross. <see cref="OnDragBegin"/>, <see cref="OnDragMove"/>
/// and <see cref="OnDragEnd"/> run after the object has been placed; the end places nothing.
/// </summary>
public class DragArea : TarnDragInput
{
    /// <summary>Keep the distance between finger and object from the begin; otherwise the free axes jump to the finger.</summary>
    public bool useOffset;

    public Movement movement = Movement.Horizontal;

    /// <summary>Its world position bounds the dragged position from below on each axis.</summary>
    public Transform? minPos;

    /// <summary>Its world position bounds the dragged position from above on each axis.</summary>
    public Transform? maxPos;

    /// <summary>The object's own transform, taken on wake.</summary>
    protected Transform cachedTransform = null!;

    /// <summary>Object position minus finger position at the begin; kept only with <see cref="useOffset"/>.</summary>
    protected Vector3 offset;

    protected override void OnAwake()
    {
        base.OnAwake();
        cachedTransform = transform;
    }

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
        base.OnDragBeginHandle(fingerPos, startPos);
        var finger = ExchangePosition(fingerPos);
        if (useOffset)
        {
            offset = cachedTransform.position - finger;
        }

        Place(finger + GrabOffset());
        OnDragBegin();
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        base.OnDragMoveHandle(fingerPos, delta);
        var point = ExchangePosition(fingerPos) + GrabOffset();
        if (IsAlive(maxPos))
        {
            point = Vector3.Min(point, maxPos.position);
        }

        if (IsAlive(minPos))
        {
            point = Vector3.Max(point, minPos.position);
        }

        Place(point);
        OnDragMove();
    }

    protected override void OnDragEndHandle(Vector2 fingerPos)
    {
        base.OnDragEndHandle(fingerPos);
        OnDragEnd();
    }

    /// <summary>Runs after the begin has placed the object.</summary>
    protected virtual void OnDragBegin()
    {
    }

    /// <summary>Runs after each move has placed the object.</summary>
    protected virtual void OnDragMove()
    {
    }

    /// <summary>Runs when the drag ends, also when disabling the component ended it.</summary>
    protected virtual void OnDragEnd()
    {
    }

    private Vector3 GrabOffset() => useOffset ? offset : Vector3.Zero;

    /// <summary>Moves the object's free axes to the point's; the fixed axis and z stay.</summary>
    private void Place(Vector3 point)
    {
        var position = cachedTransform.position;
        var x = movement == Movement.Vertical ? position.X : point.X;
        var y = movement == Movement.Horizontal ? position.Y : point.Y;
        cachedTransform.position = new Vector3(x, y, position.Z);
    }
}
