using System.Numerics;

namespace Engine;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y (about fixed axes). For 2D only z
/// matters: positive z turns counter-clockwise with y up. Angles read back lie in [0, 360).
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees) => ToQuaternion(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion ToQuaternion(float x, float y, float z)
    {
        // Work in double and wrap first so that large angles (720.5) keep their precision.
        var qx = AxisAngle(Vector3.UnitX, x);
        var qy = AxisAngle(Vector3.UnitY, y);
        var qz = AxisAngle(Vector3.UnitZ, z);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2 * (y * z - w * x);
        var sinX = Math.Clamp(-r12, -1.0, 1.0);
        double ax, ay, az;
        if (Math.Abs(sinX) > 0.9999995)
        {
            // Looking straight up or down: y and z turn about the same axis, so z is taken as 0.
            ax = Math.Asin(sinX);
            var r00 = 1 - 2 * (y * y + z * z);
            var r20 = 2 * (x * z - w * y);
            ay = Math.Atan2(-r20, r00);
            az = 0;
        }
        else
        {
            ax = Math.Asin(sinX);
            ay = Math.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            az = Math.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }

        return new Vector3(Wrap(ax * 180 / Math.PI), Wrap(ay * 180 / Math.PI), Wrap(az * 180 / Math.PI));
    }

    /// <summary>Brings an angle in degrees into [0, 360).</summary>
    public static float Wrap(double degrees)
    {
        var wrapped = degrees % 360.0;
        if (wrapped < 0)
        {
            wrapped += 360.0;
        }

        var result = (float)wrapped;
        return result >= 360f ? 0f : result;
    }

    private static Quaternion AxisAngle(Vector3 axis, float degrees)
    {
        var half = (degrees % 360.0) * Math.PI / 360.0;
        var sin = (float)Math.Sin(half);
        return new Quaternion(axis * sin, (float)Math.Cos(half));
    }
}
