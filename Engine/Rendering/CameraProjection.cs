using System.Numerics;

namespace Engine;

/// <summary>
/// A camera's world-to-screen mapping with its constants (position, inverse rotation, viewport
/// centre, pixels per unit) worked out once: a draw pass makes one per camera and projects every
/// point of its renderers through it instead of asking the camera again for each point.
/// </summary>
internal readonly struct CameraProjection
{
    private readonly Vector3 origin;
    private readonly Quaternion inverseRotation;
    private readonly Vector2 center;
    private readonly float scale;

    public CameraProjection(Camera camera)
    {
        origin = camera.transform.position;
        inverseRotation = Quaternion.Inverse(camera.transform.rotation);
        var viewport = camera.pixelRect;
        center = viewport.center;
        scale = viewport.height / (2f * camera.orthographicSize);
    }

    /// <summary>Pixels of the target, origin bottom-left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 position)
    {
        var local = Vector3.Transform(position - origin, inverseRotation);
        return new Vector3(center.X + local.X * scale, center.Y + local.Y * scale, local.Z);
    }

    /// <summary>
    /// The lowest and highest screen points of a world box: from its two extreme corners when the
    /// camera is not turned (the view then keeps the box's axes), else from all eight corners.
    /// </summary>
    public (Vector2 Low, Vector2 High) ScreenBox(Bounds box)
    {
        var (low, high) = (box.min, box.max);
        if (inverseRotation.IsIdentity)
        {
            var (a, b) = (WorldToScreenXY(low), WorldToScreenXY(high));
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var (screenLow, screenHigh) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var screen = WorldToScreenXY(new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z));
            screenLow = Vector2.Min(screenLow, screen);
            screenHigh = Vector2.Max(screenHigh, screen);
        }
        return (screenLow, screenHigh);
    }

    /// <summary>As <see cref="WorldToScreen"/>, without the distance.</summary>
    public Vector2 WorldToScreenXY(Vector3 position)
    {
        var screen = WorldToScreen(position);
        return new Vector2(screen.X, screen.Y);
    }
}
