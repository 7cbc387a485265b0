using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Degrees, radians, points and directions. Angles are degrees unless a name says radians.</summary>
public static partial class TarnTool
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Degrees as radians.</summary>
    public static float Rotation2Radian(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>Radians as degrees.</summary>
    public static float Radian2Rotation(float radians) => radians * 180f / MathF.PI;

    /// <summary>The point turned counter-clockwise about the origin.</summary>
    public static Vector2 Rotation2Point(Vector2 point, float degrees)
    {
        var radians = Rotation2Radian(degrees);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(point.X * cos - point.Y * sin, point.Y * cos + point.X * sin);
    }

    /// <summary>The direction of the angle in the x-y plane, that long.</summary>
    internal static Vector3 Vector3FromAngle(float degrees, float length)
    {
        var radians = Rotation2Radian(degrees);
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * length;
    }

    /// <summary>The direction from one point to another in [0, 360): left 0, down 90, right 180, up 270; 0 between a point and itself.</summary>
    public static float PointToAnger(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        var left = new Vector2(-1f, 0f);
        var lengths = direction.Length() * left.Length();
        var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(direction, left) / lengths, -1f, 1f)) * DegreesPerRadian;
        return direction.Y > 0f ? 360f - angle : angle;
    }

    /// <summary>The angle brought into [0, 360).</summary>
    public static float RotationBetween360(float degrees)
    {
        var angle = degrees % 360f;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>The z angle that turns the up axis toward the direction: −atan(x / y), minus 180 when y is negative; 0 for the zero vector.</summary>
    public static float GetZAngleByDirection(Vector2 direction)
    {
        var angle = -MathF.Atan(direction.X / direction.Y) * DegreesPerRadian;
        if (direction.Y < 0f)
        {
            angle -= 180f;
        }

        return float.IsNaN(angle) ? 0f : angle;
    }

    /// <summary>
    /// Turns the transform's world z angle toward the direction, plus the offset. A horizontal
    /// direction turns it to −90 (right) or 90 (left); the zero direction keeps its heading.
    /// </summary>
    public static void LookAtDirection(Transform target, Vector2 direction, float zOffset = 0f)
    {
        var current = target.eulerAngles;
        var z = GetZAngleByDirection(direction);
        if (direction.Y == 0f)
        {
            z = direction.X > 0f ? -90f : direction.X < 0f ? 90f : current.Z;
        }

        target.eulerAngles = new Vector3(current.X, current.Y, z + zOffset);
    }

    /// <summary>
    /// The goal angle as the one of its two turns (in (0, 360] or in (−360, 0]) nearer the current
    /// angle; a tie gives the non-positive one.
    /// </summary>
    public static float GetNearestRotation(float current, float goal)
    {
        var wrapped = goal % 360f;
        var positive = wrapped > 0f ? wrapped : wrapped + 360f;
        var negative = wrapped > 0f ? wrapped - 360f : wrapped;
        return MathF.Abs(positive - current) < MathF.Abs(negative - current) ? positive : negative;
    }

    /// <summary><see cref="GetNearestRotation(float, float)"/> on each axis.</summary>
    public static Vector3 GetNearestRotation(Vector3 current, Vector3 goal) => new(
        GetNearestRotation(current.X, goal.X),
        GetNearestRotation(current.Y, goal.Y),
        GetNearestRotation(current.Z, goal.Z));

    /// <summary>360 − atan2(x, y) in degrees, not wrapped (in [180, 540]).</summary>
    public static float GetRotationZ(Vector2 normal) => 360f - MathF.Atan2(normal.X, normal.Y) * DegreesPerRadian;
}
