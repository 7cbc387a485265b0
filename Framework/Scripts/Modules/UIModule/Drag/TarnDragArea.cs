using System.Numerics;

namespace Tarn.Framework.Modules.UIModule.Drag;

/// <summary>
/// A drag surface with a rectangle of world units, <see cref="size"/> wide and high, centred on the
/// object's world position plus <see cref="offset"/>; <see cref="RestricInRect"/> keeps points in it.
/// </summary>
public class TarnDragArea : TarnDragInput
{
    public Vector2 offset;

    public Vector2 size;

    /// <summary>Clamps the world point's x and y into the rectangle, in place; z is kept.</summary>
    public void RestricInRect(ref Vector3 point)
    {
        var centre = new Vector2(transform.position.X, transform.position.Y) + offset;
        var half = size / 2f;
        point.X = Math.Clamp(point.X, centre.X - half.X, centre.X + half.X);
        point.Y = Math.Clamp(point.Y, centre.Y - half.Y, centre.Y + half.Y);
    }
}
