using System.Numerics;

namespace Engine;

/// <summary>
/// Clips every renderer on its object and below it to its rectangle: <see cref="size"/> around
/// <see cref="offset"/> in the object's own space, cut on screen as the camera shows it (a scissor,
/// so a turned rectangle clips to its screen box). Nested clips cut to their common area.
/// </summary>
public sealed class SpriteClip : Behaviour
{
    public Vector2 size = Vector2.One;

    public Vector2 offset;

    public SpriteClip()
    {
        sceneObject.Context.Rendering.Register(this);
    }

    /// <summary>The clip rectangle on the screen of the camera <paramref name="projection"/> projects through.</summary>
    internal Rect ScreenRect(in CameraProjection projection)
    {
        var half = size / 2f;
        Span<Vector2> corners = [offset - half, offset + new Vector2(half.X, -half.Y), offset + half, offset + new Vector2(-half.X, half.Y)];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = projection.WorldToScreenXY(transform.TransformPoint(new Vector3(corners[i], 0f)));
        return ScreenRects.Around(corners);
    }
}
