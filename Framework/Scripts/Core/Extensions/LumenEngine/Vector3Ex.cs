using System.Numerics;

namespace LumenEngine;

/// <summary>Vector rotations.</summary>
public static class Vector3Ex
{
    /// <summary>The vector turned about the axis by −angle degrees.</summary>
    public static Vector3 GetRotate(this Vector3 vector, Vector3 axis, float angle) =>
        Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -angle * Engine.Mathf.Deg2Rad));
}
