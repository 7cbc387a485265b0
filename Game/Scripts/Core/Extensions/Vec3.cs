using System.Numerics;

namespace Tarn.Game.Core.Extensions;

/// <summary>A plain vector as save data holds positions: its three fields appear under their names in the JSON.</summary>
public struct Vec3
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vec3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    public readonly Vector3 ToVector3() => new(x, y, z);
}
