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

    /// <summary>The clip rectangle on the screen of <paramref name="camera"/>.</summary>
    internal Rect ScreenRect(Camera camera)
    {
        var half = size / 2f;
        Vector2[] corners = [offset - half, offset + new Vector2(half.X, -half.Y), offset + half, offset + new Vector2(-half.X, half.Y)];
        return ScreenRects.Around(corners.Select(c =>
        {
            var screen = camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(c, 0f)));
            return new Vector2(screen.X, screen.Y);
        }));
    }
}
