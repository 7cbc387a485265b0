using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Core.Components;

/// <summary>
/// Follows another scene object smoothly on the chosen position and rotation axes, one step at
/// every fixed physics step: each followed coordinate closes a share of its remaining distance
/// (speed × fixed step, at most all of it). Axes not followed keep their values.
/// </summary>
public class TarnFollowTarget : BaseObject
{
    public SceneObject? target;
    public float tweenSpeed = 10f;
    public Vector3 offset;
    public bool followX = true;
    public bool followY = true;
    public bool followZ = true;
    public bool followAngleX;
    public bool followAngleY;
    public bool followAngleZ;
    public float rotateTweenSpeed = 5f;

    /// <summary>Sets the target when it differs.</summary>
    public void StartFollow(SceneObject? follow)
    {
        if (target != follow)
        {
            target = follow;
        }
    }

    /// <summary>One following step; <paramref name="toEnd"/> jumps to the goal on every followed axis.</summary>
    public void UpdateRender(bool toEnd)
    {
        if (!IsAlive(target))
        {
            return;
        }

        var step = Time.fixedDeltaTime;
        var factor = toEnd ? 1f : Math.Clamp(tweenSpeed * step, 0f, 1f);
        var own = transform.position;
        var goal = target.transform.position + offset;
        transform.position = new Vector3(
            followX ? own.X + factor * (goal.X - own.X) : own.X,
            followY ? own.Y + factor * (goal.Y - own.Y) : own.Y,
            followZ ? own.Z + factor * (goal.Z - own.Z) : own.Z);

        var turn = toEnd ? 1f : Math.Clamp(rotateTweenSpeed * step, 0f, 1f);
        var angles = transform.eulerAngles;
        var goalAngles = TarnTool.GetNearestRotation(angles, target.transform.eulerAngles);
        transform.eulerAngles = new Vector3(
            followAngleX ? Turn(angles.X, goalAngles.X, turn) : angles.X,
            followAngleY ? Turn(angles.Y, goalAngles.Y, turn) : angles.Y,
            followAngleZ ? Turn(angles.Z, goalAngles.Z, turn) : angles.Z);
    }

    /// <summary>Places the object at <paramref name="position"/> + <see cref="offset"/> on all three axes.</summary>
    public void InitFollowY(Vector3 position) => transform.position = position + offset;

    /// <summary>The straight-line distance between the object's and the target's world positions (0 without a target).</summary>
    public float GetDistance() => IsAlive(target) ? Vector3.Distance(transform.position, target.transform.position) : 0f;

    protected override void FixedUpdate()
    {
        if (target is not null && enabled)
        {
            UpdateRender(false);
        }
    }

    /// <summary>The shorter way round: the difference reduced into (−180, 180].</summary>
    private static float Turn(float own, float goal, float factor)
    {
        var d = goal - own;
        d -= 360f * MathF.Floor(d / 360f);
        if (d > 180f)
        {
            d -= 360f;
        }

        return own + factor * d;
    }
}
