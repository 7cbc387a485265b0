using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// A drag surface that scrolls a <see cref="TarnWrapView"/>: from the drag's start, the view's local
/// position follows the finger's world point along <see cref="movement"/>'s axis, and the view's clip
/// offset follows it, which re-wraps the content through <see cref="TarnWrapView.onClipMove"/>.
/// Without a view the drag logs one error and scrolls nothing.
/// </summary>
public class TarnWrapDragArea : TarnDragInput
{
    public enum Movement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Movement movement;

    public TarnWrapView? wrapView;

    /// <summary>The finger's world point at the drag's start.</summary>
    public Vector3 cacheDragPos;

    /// <summary>The view's local position at the drag's start.</summary>
    public Vector3 cacheWrapPos;

    private bool viewReported;

    /// <summary>After the start of a drag was remembered; empty in the base.</summary>
    protected virtual void WrapDragBegin()
    {
    }

    /// <summary>After the view moved by <paramref name="move"/> from where the drag began; empty in the base.</summary>
    protected virtual void WrapDragMove(Vector2 move)
    {
    }

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
        if (!HasView())
        {
            return;
        }

        cacheDragPos = GetWorldPos(fingerPos);
        cacheWrapPos = wrapView!.LocalPosition;
        WrapDragBegin();
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        if (!HasView())
        {
            return;
        }

        var finger = GetWorldPos(fingerPos);
        var move = movement == Movement.Vertical
            ? new Vector2(0f, finger.Y - cacheDragPos.Y)
            : new Vector2(finger.X - cacheDragPos.X, 0f);
        wrapView!.LocalPosition = cacheWrapPos + new Vector3(move, finger.Z - cacheDragPos.Z);
        WrapDragMove(move);
    }

    private bool HasView()
    {
        if (IsAlive(wrapView))
        {
            return true;
        }

        if (!viewReported)
        {
            viewReported = true;
            Log.Error("[TarnWrapDragArea] 未设置 wrapView", this);
        }

        return false;
    }
}
