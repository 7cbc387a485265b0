using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Drag;

/// <summary>
/// Turns a finger drag into an angle around an anchor, in degrees in [0, 360) counter-clockwise
/// from the right (0 right of the anchor, 90 above), plus <see cref="offsetAngleZ"/>. With
/// <see cref="fixAngle"/> the grab keeps the offset to <see cref="CurrentAngle"/>, so what the
/// finger turns starts from the angle the object shows. Whole turns are counted where a move jumps
/// the 0/360 seam: from at most 90 to at least 300 (clockwise) counts one up, the other way one
/// down; no move counts while the previous angle is 0. The begin and end hooks get the angle
/// without the grab offset.
/// </summary>
public class TarnDragAround : TarnDragInput
{
    private const float LowSide = 90f;

    private const float HighSide = 300f;

    /// <summary>Degrees added to every measured angle.</summary>
    public float offsetAngleZ;

    /// <summary>The centre of rotation; the object's own transform when not set.</summary>
    public Transform? aroundAnchor;

    public bool fixAngle = true;

    /// <summary>The angle of the previous move.</summary>
    protected float oldAngle = -1f;

    /// <summary>The signed count of whole turns in the current drag.</summary>
    protected int aroundCount;

    /// <summary>The grab offset of the current drag.</summary>
    protected float cacheAngle;

    /// <summary>The angle the controlled object shows now; 0 in the base.</summary>
    public virtual float CurrentAngle => 0f;

    /// <summary>The finger's angle around the anchor, plus <see cref="offsetAngleZ"/>, minus <paramref name="offsetAngle"/>, in [0, 360).</summary>
    public float GetAngle(Vector2 fingerPos, float offsetAngle)
    {
        var finger = GetWorldPos(fingerPos);
        var anchor = aroundAnchor!.position;
        var angle = TarnTool.PointToAnger(new Vector2(finger.X, finger.Y), new Vector2(anchor.X, anchor.Y));
        return TarnTool.RotationBetween360(angle + offsetAngleZ - offsetAngle);
    }

    protected override void OnReadyAwake()
    {
        base.OnReadyAwake();
        if (!IsAlive(aroundAnchor))
        {
            aroundAnchor = transform;
        }
    }

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
        var angle = GetAngle(fingerPos, 0f);
        cacheAngle = fixAngle ? angle - CurrentAngle : 0f;
        oldAngle = GetAngle(fingerPos, cacheAngle);
        aroundCount = 0;
        OnDragAngleBeginHandle(angle, 0);
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        var angle = GetAngle(fingerPos, cacheAngle);
        if (oldAngle > 0f)
        {
            if (angle >= HighSide && oldAngle <= LowSide)
            {
                aroundCount++;
            }
            else if (angle <= LowSide && oldAngle >= HighSide)
            {
                aroundCount--;
            }
        }

        oldAngle = angle;
        OnDragAngleMoveHandle(angle, aroundCount);
    }

    protected override void OnDragEndHandle(Vector2 fingerPos)
    {
        cacheAngle = 0f;
        OnDragAngleEndHandle(GetAngle(fingerPos, 0f), aroundCount);
    }

    protected virtual void OnDragAngleBeginHandle(float angle, int count)
    {
    }

    protected virtual void OnDragAngleMoveHandle(float angle, int count)
    {
    }

    protected virtual void OnDragAngleEndHandle(float angle, int count)
    {
    }
}
